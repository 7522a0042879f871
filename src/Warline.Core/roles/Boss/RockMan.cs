using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.Util;

namespace Warline.roles;

/// <summary>
/// Rock giant (岩石巨人): each blow lands on a 2 × 2 area around its target with three times the base
/// damage, shared among the enemies it finds there; a miss stops it where it misses.
/// </summary>
public class RockMan : BossBase
{
    public const float SplitPower = 3;
    public static readonly Vector2 SplitBox = new(2, 2);

    private readonly List<BoxCollider> splitBuffer = new();

    public override string EnglishName => nameof(RockMan);
    public override string ChineseName => "岩石巨人";
    public override string SkillIntroduction => "攻击时对2*2范围内的敌方单位造成300%累积伤害";
    public override RaceType RaceType => RaceType.Creativity;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(2, 2);
    public override Vector3 Offset => new(0, -0.85f, 0);
    public override Vector2 TeamBox => new(0.6f, 1.6f);
    public override Vector2 TeamOffset => new(0.69f, 0.8f);
    public override int AttackNum => 999;
    public override Vector2 AttackBox => new(2, 1.6f);
    public override Vector2 AttackOffset => new(1, 0.8f);
    public override float AttackPower => 100;
    public override float HealthPoints => 10000;

    /// <summary>On "attack", the first living entry: a wall takes a blow, a unit is the centre of a split blow. Other events do nothing.</summary>
    public override void Attack(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name != UnitClipEvents.Attack) return;
        // The list is the last frame's: its first entries may have fallen since.
        var target = EnemyList.FirstOrDefault(go => !RoleUtil.IsDead(go));
        if (target == null) return;
        if (target.CompareTag(RoleTag.OurSideWall) || target.CompareTag(RoleTag.EnemySideWall)) AttackWall(target);
        else SplitBlow(target);
    }

    /// <summary>Three times the base damage, split among the enemies in the box around the target, each struck in turn until one is missed.</summary>
    public void SplitBlow(GameObject target)
    {
        var struck = SplitTargets(target);
        var share = SplitPower / struck.Count;
        foreach (var u in struck)
        {
            if (Draw() > cHitRate - u.cEvadeRate)
            {
                u.Attacked(false, false, 0, this);
                return;
            }
            // The hit is already rolled: the rest of the blow is the model's landed hit at a share of the base damage.
            LandedHit(u, 1, share);
        }
    }

    /// <summary>The enemies in the box centred half the target's height above it, in query order; the target among them.</summary>
    private List<RoleBase> SplitTargets(GameObject target)
    {
        var t = target.GetComponent<RoleBase>();
        var p = target.transform.position;
        var centre = new Vector2(p.X, p.Y + 0.5f * (t?.Size.y ?? 1));
        var enemy = IsOurSide ? RoleTag.EnemySideRole : RoleTag.OurSideRole;
        scene.Physics.OverlapBox(centre, SplitBox, splitBuffer, new TagFilter(enemy));
        var result = new List<RoleBase>(splitBuffer.Count + 1);
        foreach (var box in splitBuffer)
            if (box.gameObject.GetComponent<RoleBase>() is { } u && !RoleUtil.IsDead(u)) result.Add(u);
        // An attackable obstacle is no enemy unit, and a target off its own box is still the one struck.
        if (t != null && !result.Contains(t)) result.Insert(0, t);
        return result;
    }
}
