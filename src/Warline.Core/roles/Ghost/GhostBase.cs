using Warline.Config;
using Warline.Platform;
using Warline.Util;

namespace Warline.roles;

/// <summary>
/// A summoned ghost: a half-transparent copy of an ordinary unit, without its ability, that charges
/// for 8 seconds of the fight, never waits behind anyone and then vanishes without a death clip.
/// </summary>
public abstract class GhostBase : RoleBase
{
    /// <summary>Seconds of the fight a ghost lives.</summary>
    public const float Survival = 8;

    /// <summary>Seconds of the fight lived so far.</summary>
    public float duration;

    public override RoleType RoleType => RoleType.Ghost;
    public override RaceType RaceType => RaceType.Creativity;
    public override ServiceType ServiceType => ServiceType.FlightUnit;
    public override string SkillIntroduction => "存活8秒后自动消失";

    public override void InBattle()
    {
        if (duration < Survival)
        {
            duration += deltaTime;
            if (!RoleUtil.IsDead(this))
            {
                Decide();
                return;
            }
        }
        RoleState = RoleState.Die;
    }

    private void Decide()
    {
        if (RoleState is RoleState.Skill1 or RoleState.Skill2)
        {
            controlTime = 0;
            return;
        }
        if (petrifaction) return;
        if (!cImmuneControl && controlTime > 0)
        {
            RoleState = RoleState.Attacked;
            controlTime -= deltaTime;
            return;
        }
        EnemyList = EnemyListInAttackBox();
        if (inBattle && EnemyList.Count > 0)
        {
            RoleState = RoleState.Attack;
            return;
        }
        RoleState = RoleState.Move;
        Move();
    }

    /// <summary>The pool that keeps this ghost once it is gone, for a later summon.</summary>
    internal GhostPool? keeper;

    /// <summary>The kept ghost's own name string, written over at each summon (see <see cref="StringUtil.RandomInto"/>).</summary>
    internal string? ownName;

    protected internal override void OnDestroy() => keeper?.Keep(this);

    /// <summary>
    /// Back from the pool as a new ghost of its kind: every field as its constructor left it, then
    /// what its creation gave it, the handlers it hooked up on its clock then kept.
    /// </summary>
    internal void Renew(Action<RoleBase> reset)
    {
        var clock = skeletalAnimation;
        var (pool, name) = (keeper, ownName);
        reset(this);
        (keeper, ownName) = (pool, name);
        CopyStatistics();
        skeletalAnimation = clock;
        if (clock == null) return;
        clock.Restart();
        TakeLooks(clock);
    }

    /// <summary>Gone at once: no clip, no recount of the side (ghosts are never counted), no pension.</summary>
    public override void AnimationDie()
    {
        gameObject.tag = RoleTag.Untagged;
        gameObject.Destroy();
    }
}
