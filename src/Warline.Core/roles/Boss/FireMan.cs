using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>
/// Fire giant (火焰巨人): its blows fall on everything in front of it, and any damage may set off a
/// blast that strikes the whole reach critically eightfold and stuns whom it hits.
/// </summary>
public class FireMan : BossBase
{
    public const float BlastChance = 0.05f;
    public const float BlastPower = 8;
    public const float BlastStun = 3;

    public override string EnglishName => nameof(FireMan);
    public override string ChineseName => "火焰巨人";
    public override string SkillIntroduction => "敬请期待";
    public override RaceType RaceType => RaceType.Demon;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(4, 4);
    public override Vector3 Offset => new(-0.5f, -0.2f, 0);
    public override Vector2 TeamBox => new(0.6f, 3.6f);
    public override Vector2 TeamOffset => new(1.7f, 1.7f);
    public override int AttackNum => 999;
    public override Vector2 AttackBox => new(2, 3.6f);
    public override Vector2 AttackOffset => new(2, 1.7f);
    public override float AttackPower => 100;
    public override float HealthPoints => 20000;

    public override float AfterAttacked(float damage, RoleBase sourceScript)
    {
        if (Draw() <= BlastChance) EnterSkill2();
        return damage;
    }

    /// <summary>
    /// "attack": a blow on every unit of the list until a wall, which takes its blow and ends it.
    /// "skill2": the blast on the whole list, walls included. Other events do nothing.
    /// </summary>
    public override void Attack(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name == UnitClipEvents.Attack) Sweep();
        else if (e.name == UnitClipEvents.Skill2) Blast();
    }

    private void Sweep()
    {
        foreach (var target in EnemyList)
        {
            if (target.destroyed) continue;
            if (IsWall(target))
            {
                AttackWall(target);
                break;
            }
            AttackRole(target);
        }
    }

    private void Blast()
    {
        var blow = BlastPower * cAttackPower;
        foreach (var target in EnemyList)
        {
            if (target.destroyed) continue;
            if (IsWall(target))
            {
                AttackWall(target);
                continue;
            }
            if (target.GetComponent<RoleBase>() is not { } t) continue;
            var hit = Draw() <= cHitRate - t.cEvadeRate;
            t.Attacked(hit, true, hit ? blow : 0, this);
            if (hit) t.controlTime = MathF.Max(t.controlTime, BlastStun);
        }
    }

    private static bool IsWall(GameObject target) =>
        target.CompareTag(RoleTag.OurSideWall) || target.CompareTag(RoleTag.EnemySideWall);
}
