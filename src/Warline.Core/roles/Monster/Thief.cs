using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.Util;

namespace Warline.roles;

/// <summary>Greenwood outlaw (绿林豪客): each blow may stun the target and the enemies around it.</summary>
public class Thief : RoleBase
{
    public override string EnglishName => nameof(Thief);
    public override string ChineseName => "绿林豪客";
    public override string SkillIntroduction => "攻击时有30%概率对目标周围敌方单位造成1秒眩晕";
    public override RoleType RoleType => RoleType.Depraved;
    public override int Cost => 20;
    public override Vector3 Offset => new(0, -0.4f, 0);
    public override Vector2 AttackBox => new(1, 0.4f);
    public override Vector2 AttackOffset => new(0, 0.4f);
    public override float AttackPower => 25;
    public override float HealthPoints => 700;

    /// <summary>Only the first of the list is struck; the event has no further hooks.</summary>
    public override void Attack(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name != UnitClipEvents.Attack || EnemyList.Count == 0) return;
        var target = EnemyList[0];
        if (RoleUtil.IsDead(target)) return;
        if (target.CompareTag(RoleTag.OurSideWall) || target.CompareTag(RoleTag.EnemySideWall))
        {
            AttackWall(target);
            return;
        }
        AttackRole(target);
        foreach (var unit in Around(this, target))
            if (Draw() <= cHeavyAttack + 0.3f - unit.cHardBody)
                unit.controlTime = MathF.Max(unit.controlTime, 1);
    }

    /// <summary>
    /// The attacker's enemies in the medium splash box around a struck unit, the struck unit first
    /// when the box's own order does not already hold it.
    /// </summary>
    internal static List<RoleBase> Around(RoleBase attacker, GameObject struck)
    {
        var t = struck.GetComponent<RoleBase>();
        var result = new List<RoleBase>();
        if (t == null) return result;
        var p = struck.transform.position;
        var shift = struck.CompareTag(RoleTag.OurSideRole) ? -t.TeamOffset.X : t.TeamOffset.X;
        var enemy = attacker.gameObject.CompareTag(RoleTag.OurSideRole) ? RoleTag.EnemySideRole : RoleTag.OurSideRole;
        foreach (var box in attacker.scene.Physics.OverlapBox(new Vector2(p.X + shift, p.Y + t.TeamOffset.Y), RoleNum.AttackSizeM))
        {
            if (!box.gameObject.CompareTag(enemy)) continue;
            var unit = box.gameObject.GetComponent<RoleBase>();
            if (unit != null && !result.Contains(unit)) result.Add(unit);
        }
        if (!result.Contains(t)) result.Insert(0, t);
        return result;
    }
}
