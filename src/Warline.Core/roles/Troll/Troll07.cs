using System.Numerics;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Avenger (复仇者): once below half health, enrages for the rest of its life.</summary>
public class Troll07 : TrollBase
{
    public override string EnglishName => nameof(Troll07);
    public override string ChineseName => "复仇者";
    public override string SkillIntroduction => "生命值低于50%时增加80%攻击力和攻击速度";

    public override float AfterAttacked(float damage, RoleBase sourceScript)
    {
        // Measured before this hit lands; skillUsed keeps it to once per life.
        if (!skillUsed && cHealthPoints / maxHealthPoints < 0.5f)
        {
            cAttackPower += 0.8f * AttackPower;
            cAttackSpeed += 0.8f;
            Enrage(this);
        }
        return damage;
    }

    /// <summary>The enraged look shared with the tough dragon: grown by a fifth and red for good.</summary>
    internal static void Enrage(RoleBase unit)
    {
        unit.transform.localScale *= 1.2f;
        unit.BaseColor = new Color(1, 0, 0, 1);
        if (unit.skeletonPose != null) unit.skeletonPose.tint = unit.BaseColor;
        unit.skillUsed = true;
    }
}
