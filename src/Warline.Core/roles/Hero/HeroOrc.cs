/*
 * Gives the orc hero his stats and a counter-blow split over two steps. AfterAttacked only draws
 * the chance and switches the state to Skill2; the blow itself waits for the Skill2 event of the
 * clip, which MoreEvent answers. There the units overlapping a box ahead are collected, and each
 * enemy among them is damaged and stunned.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>
/// Iron-tusk beast (铁牙怒兽): any damage may provoke a counter-blow that strikes and stuns every
/// enemy in the area in front of him.
/// </summary>
public class HeroOrc : HeroBase
{
    public const float CounterChance = 0.02f;
    public const float CounterPower = 1.5f;
    public const float CounterStun = 1.5f;

    public override string EnglishName => nameof(HeroOrc);
    public override string ChineseName => "铁牙怒兽";
    public override string SkillIntroduction => "受到伤害时有2%概率反击造成150%伤害和1.5秒眩晕";
    public override RaceType RaceType => RaceType.Orc;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector3 Offset => new(0, -0.9f, 0);
    public override int AttackNum => 2;
    public override Vector2 AttackBox => new(1, 1.6f);
    public override Vector2 AttackOffset => new(0.5f, 0.8f);
    public override float AttackPower => 40;
    public override float HealthPoints => 1600;

    /// <summary>The size of the counter-blow's area.</summary>
    public virtual Vector2 BoomBox => new(4, 1.6f);

    /// <summary>The centre of that area, ahead of the orc as offsets are.</summary>
    public virtual Vector2 BoomOffset => new(2, 0.8f);

    /// <summary>
    /// Handed to OverlapBox as its result list and read straight afterwards, so a blow needs no
    /// list of its own.
    /// </summary>
    private readonly List<BoxCollider> boomTargets = new();

    public override float AfterAttacked(float damage, RoleBase sourceScript)
    {
        // The Die check keeps a hit on a dead orc from replacing his death state. The damage is
        // returned unchanged, so provoking the counter does not soften the hit.
        if (RoleState != RoleState.Die && Draw() <= CounterChance) RoleState = RoleState.Skill2;
        return damage;
    }

    public override void MoreEvent(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name != UnitClipEvents.Skill2) return;
        var enemy = IsOurSide ? RoleTag.EnemySideRole : RoleTag.OurSideRole;
        var p = position;
        // Offsets are written for a unit facing right, so X is mirrored for the other side: at X
        // 10 the centre lies at 12 for our side and at 8 for the enemy's.
        var center = new Vector2(IsOurSide ? p.X + BoomOffset.X : p.X - BoomOffset.X, p.Y + BoomOffset.Y);
        // Uses the current attack power, so changes made during the fight count; at the base 40
        // the blow is 60.
        var blow = CounterPower * cAttackPower;
        scene.Physics.OverlapBox(center, BoomBox, boomTargets);
        foreach (var box in boomTargets)
        {
            if (!box.gameObject.CompareTag(enemy) || box.gameObject.GetComponent<RoleBase>() is not { } target) continue;
            target.AttackedBy(blow, this);
            // The longer stun wins and stuns do not add up: 0.5 left becomes 1.5, while 2 left
            // stays 2.
            target.controlTime = MathF.Max(target.controlTime, CounterStun);
        }
    }
}
