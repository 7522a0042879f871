namespace Warline.roles;

/// <summary>Chitin shell (几丁质甲壳): returns half of every critical hit to the attacker.</summary>
public class Dragon07 : DragonBase
{
    public override string EnglishName => nameof(Dragon07);
    public override string ChineseName => "几丁质甲壳";
    public override string SkillIntroduction => "受到暴击伤害时返还50%伤害";

    public override float AfterCriticaled(bool isCritical, float damage, RoleBase sourceScript)
    {
        if (!isCritical) return damage;
        controlTime = MathF.Max(controlTime, 0.4f);
        sourceScript.AttackedBy(0.5f * damage, this);
        return damage;
    }
}
