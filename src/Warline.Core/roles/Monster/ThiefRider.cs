/*
 * Defines a rider that replaces the attack event with its own. Attack takes the first entry of
 * EnemyList, sends walls to AttackWall, and for a unit draws between a single blow and a sweep.
 * The sweep borrows Thief.Around to find the enemies near the target and strikes each through
 * AttackRole.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.Util;

namespace Warline.roles;

/// <summary>Wild escort (荒野镖客): three blows in ten strike every enemy around the target in full.</summary>
public class ThiefRider : RoleBase
{
    public override string EnglishName => nameof(ThiefRider);
    public override string ChineseName => "荒野镖客";
    public override string SkillIntroduction => "攻击时有30%概率对目标周围敌方单位造成100%伤害";
    public override RoleType RoleType => RoleType.Depraved;
    public override int Cost => 35;
    public override ServiceType ServiceType => ServiceType.Cavalry;
    public override Vector2Int Size => new(2, 1);
    public override Vector3 Offset => new(0, -0.4f, 0);
    public override Vector2 TeamOffset => new(0.69f, 0.4f);
    public override Vector2 AttackBox => new(1, 0.4f);
    public override Vector2 AttackOffset => new(0.5f, 0.4f);
    public override float AttackPower => 30;
    public override float HealthPoints => 1400;
    public override float MoveSpeed => 3;

    /// <summary>Only the first of the list is struck; the event has no further hooks.</summary>
    public override void Attack(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name != UnitClipEvents.Attack || EnemyList.Count == 0) return;
        var target = EnemyList[0];
        // The list was filled before the clip reached this event, so the target may have died
        // since.
        if (RoleUtil.IsDead(target)) return;
        // Walls are handled before the draw, so a blow on a wall never becomes a sweep.
        if (target.CompareTag(RoleTag.OurSideWall) || target.CompareTag(RoleTag.EnemySideWall))
        {
            AttackWall(target);
            return;
        }
        if (Draw() > 0.3f)
        {
            AttackRole(target);
            return;
        }
        // Around includes the struck unit and holds no unit twice, so the target takes one blow
        // like the rest. It returns a fresh list, so nothing the blows change on the field can
        // disturb this loop.
        foreach (var unit in Thief.Around(this, target)) AttackRole(unit.gameObject);
    }
}
