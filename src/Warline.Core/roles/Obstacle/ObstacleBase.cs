using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Util;

namespace Warline.roles;

/// <summary>
/// A static object on the field: it never moves, attacks, takes effects or casts. Its own small tick
/// keeps its final tag and notices when it is destroyed; it plays no clip in any state.
/// </summary>
public abstract class ObstacleBase : RoleBase
{
    private RoleState obstacleState = RoleState.None;

    public override RoleType RoleType => RoleType.Obstacle;
    public override int Cost => 0;
    public override RaceType RaceType => RaceType.Creativity;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override AttackType AttackType => AttackType.Hero;
    public override int AttackNum => 999;
    public override ArmorType ArmorType => ArmorType.Hero;

    /// <summary>The tag the object carries on the field.</summary>
    public virtual string FinalTag => "";

    /// <summary>Runs in every phase of the battle.</summary>
    public override void Tick()
    {
        var tag = gameObject.tag;
        if (tag != FinalTag && tag != RoleTag.Untagged) gameObject.tag = FinalTag;
        if (RoleUtil.IsDead(this)) RoleState = RoleState.Die;
    }

    /// <summary>Only stores the state; entering <c>Die</c> is the one change with an effect.</summary>
    public override RoleState RoleState
    {
        get => obstacleState;
        set
        {
            if (value == obstacleState) return;
            obstacleState = value;
            if (value == RoleState.Die) AnimationDie();
        }
    }

    /// <summary>Obstacles take no progression levels.</summary>
    public override void InitPower() { }

    /// <summary>Nor the multipliers of an enemy formation.</summary>
    public override void InitPower(BattleGridJson roleItem, JsonObject formationJson) { }

    public override void AnimationDie()
    {
        gameObject.tag = RoleTag.Untagged;
        gameObject.Destroy(0.5f);
    }
}
