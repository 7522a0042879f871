using Warline.Platform;

namespace Warline.roles;

/// <summary>Fire trap (火焰陷阱): burns for its full attack power and stuns for half a second.</summary>
public class TrapFire : TrapBase
{
    public override string EnglishName => nameof(TrapFire);
    public override string ChineseName => "火焰陷阱";
    public override string SkillIntroduction => "每5秒对陷阱上面的目标造成100%伤害和0.5秒眩晕";

    public override void AttackRole(GameObject target)
    {
        var unit = target.GetComponent<RoleBase>();
        if (unit == null) return;
        unit.AttackedBy(cAttackPower, this);
        unit.controlTime = MathF.Max(unit.controlTime, 0.5f);
    }
}
