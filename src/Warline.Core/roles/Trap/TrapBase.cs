using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.UI.Battle;

namespace Warline.roles;

/// <summary>
/// A floor plate hidden from every search: every 5 seconds of the fight, from the first second on,
/// it strikes every unit of either side standing on it.
/// </summary>
public abstract class TrapBase : RoleBase
{
    /// <summary>Seconds between strikes.</summary>
    public const float MaxDurationTime = 5;

    /// <summary>Seconds since the last strike; a new trap strikes 1 second into the fight.</summary>
    public float _durationTime = 4;

    private RoleState trapState = RoleState.None;
    private readonly List<BoxCollider> onPlate = new();

    public override RoleType RoleType => RoleType.Trap;
    public override int Cost => 0;
    public override RaceType RaceType => RaceType.Creativity;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(1, 1);
    public override Vector3 Offset => new(0, -0.45f, 0);
    public override AttackType AttackType => AttackType.Hero;
    public override int AttackNum => 999;
    public override Vector2 AttackBox => new(2.6f, 1.6f);
    public override Vector2 AttackOffset => new(0, -0.05f);
    public override float AttackPower => 50;
    public override ArmorType ArmorType => ArmorType.Hero;

    /// <summary>The tag a trap carries: none that any side searches for.</summary>
    public virtual string FinalTag => RoleTag.Untagged;

    public override void Tick()
    {
        var tag = gameObject.tag;
        if (tag != FinalTag && tag != RoleTag.Untagged) gameObject.tag = RoleTag.Untagged;
        if (PanelState.It?.CState != BattleStateType.InBattle) return;
        _durationTime += deltaTime;
        if (_durationTime < MaxDurationTime) return;
        EnemyList = EnemyListInAttackBox();
        foreach (var target in EnemyList) AttackRole(target);
        _durationTime = 0;
    }

    /// <summary>Every unit of either side on the plate, in query order; the box is not mirrored.</summary>
    public override List<GameObject> EnemyListInAttackBox()
    {
        var p = position;
        scene.Physics.OverlapBox(new Vector2(p.X + AttackOffset.X, p.Y + AttackOffset.Y), AttackBox, onPlate);
        var result = new List<GameObject>();
        foreach (var box in onPlate)
            if (box.gameObject.CompareTag(RoleTag.OurSideRole) || box.gameObject.CompareTag(RoleTag.EnemySideRole))
                result.Add(box.gameObject);
        return result;
    }

    /// <summary>Only stores the state: a trap never dies on its own and plays no clip.</summary>
    public override RoleState RoleState
    {
        get => trapState;
        set => trapState = value;
    }
}
