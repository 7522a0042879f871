using Warline.Config;
using Warline.Platform;
using Warline.Report;
using Warline.UI.Battle;

namespace Warline.roles;

/// <summary>
/// Where the battle report learns who did what. Plain damage and healing carry no source in the
/// rules, so the callers that know one name it through <see cref="AttackedBy"/> and <see cref="TreatedBy"/>.
/// </summary>
public abstract partial class RoleBase
{
    /// <summary>This unit's line of the battle report, once the fight has seen it.</summary>
    public UnitStats? stats { get; internal set; }

    private RoleBase? plainDealer;
    private RoleBase? healer;

    /// <summary>Plain damage, as <see cref="Attacked(float)"/>, dealt by a known unit.</summary>
    public void AttackedBy(float damage, RoleBase? dealer)
    {
        var outer = plainDealer;
        plainDealer = dealer;
        Attacked(damage);
        plainDealer = outer;
    }

    /// <summary>A heal, as <see cref="Treated"/>, given by a known unit.</summary>
    public void TreatedBy(float treatment, RoleBase? giver)
    {
        var outer = healer;
        healer = giver;
        Treated(treatment);
        healer = outer;
    }

    /// <summary>The rules' wall damage, with what the wall really lost credited to this unit.</summary>
    private void DamageWall(GameObject target)
    {
        if (PanelInBattle.It is not { } panel) return;
        var ours = target.CompareTag(RoleTag.OurSideWall);
        var before = ours ? panel.OurWallHp : panel.EnemyWallHp;
        panel.Damage(target, cAttackPower);
        BattleReport.It?.WallHit(this, before - (ours ? panel.OurWallHp : panel.EnemyWallHp));
    }
}
