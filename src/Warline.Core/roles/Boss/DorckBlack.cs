using Warline.effects;
using Warline.Platform;
using Warline.skills;

namespace Warline.roles;

/// <summary>
/// Dorck the black dragon (黑龙多克): Dorck's body and rage, and a breath that leaves a random
/// affliction on everything it lands on.
/// </summary>
public class DorckBlack : DorckRed
{
    /// <summary>The value of most afflictions it leaves.</summary>
    public const float DeBuffLevel = 0.2f;

    /// <summary>Their seconds.</summary>
    public const float DeBuffTime = 2;

    public override string EnglishName => nameof(DorckBlack);
    public override string ChineseName => "黑龙多克";
    public override string SkillIntroduction => "对目标施加持续随机负面效果";

    /// <summary>One affliction a landed hit, by a tenth of the draw; the damage passes unchanged.</summary>
    public override float AfterHit(float damage, RoleBase targetScript, int num)
    {
        var t = targetScript;
        var r = Draw();
        if (r < 0.1f) t.effectList.Add(new ASDeBuff(t, DeBuffLevel, DeBuffTime));
        else if (r < 0.2f) t.effectList.Add(new BMDeBuff(t, 1, DeBuffTime));
        else if (r < 0.3f) t.effectList.Add(new BTDeBuff(t, 1, DeBuffTime));
        else if (r < 0.4f) t.effectList.Add(new DRDeBuff(t, DeBuffLevel, DeBuffTime));
        else if (r < 0.5f) t.effectList.Add(new HBDeBuff(t, DeBuffLevel, DeBuffTime));
        else if (r < 0.6f) t.effectList.Add(new HRDeBuff(t, DeBuffLevel, DeBuffTime));
        else if (r < 0.7f) t.effectList.Add(new PFDeBuff(t, 1, 1));
        else if (r < 0.8f) t.controlTime = MathF.Max(t.controlTime, 1);
        else t.effectList.Add(new HPDeBuff(t, 0.3f * cAttackPower, 2.5f) { source = this });
        return damage;
    }

    public override void InitBossSkill(GameObject o) =>
        AddSkills(o, nameof(SkillBossStone), nameof(SkillBossFire), nameof(SkillGhost04), nameof(SkillGhost05), nameof(SkillGhost06));
}
