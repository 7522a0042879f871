using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.Util;

namespace Warline.roles;

/// <summary>
/// White-robed priest (白袍牧师): never attacks. It stands still while anything hostile or blocking is
/// in its small box, and otherwise heals the injured teammate in front of it on each "attack" event.
/// </summary>
public abstract class PriestBase : RoleBase
{
    public override RoleType RoleType => RoleType.Priest;
    public override int Cost => 15;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector3 Offset => new(0.1f, -0.35f, 0);
    public override Vector2 TeamOffset => new(0.095f, 0.4f);
    public override AttackType AttackType => AttackType.Magic;
    public override Vector2 AttackBox => new(1, 0.4f);
    public override Vector2 AttackOffset => new(-0.1f, 0.4f);
    public override float AttackPower => 25;
    public override float HealthPoints => 300;
    public override ArmorType ArmorType => ArmorType.Cloth;

    private readonly List<BoxCollider> blockers = new();

    public override void InBattle()
    {
        if (Dying() || StunnedOrPetrified()) return;

        EnemyList = HostileOrBlocking();
        if (EnemyList.Count > 0)
        {
            RoleState = RoleState.Stand;
            return;
        }

        TeammateObject = TeammateInFront();
        if (TeammateObject == null)
        {
            RoleState = RoleState.Move;
            Move();
            return;
        }
        var mate = TeammateObject.GetComponent<RoleBase>();
        if (inBattle && mate != null && mate.cHealthPoints < mate.maxHealthPoints)
        {
            EnemyList.Add(TeammateObject);
            RoleState = RoleState.Attack;
            return;
        }
        RoleState = mate != null && mate.RoleState == RoleState.Move ? RoleState.Move : RoleState.Stand;
    }

    /// <summary>The enemy search, widened to obstacles that only block: a priest never walks into them.</summary>
    private List<GameObject> HostileOrBlocking()
    {
        scene.Physics.OverlapBox(BoxCenter(AttackOffset), AttackBox, blockers);
        var ours = IsOurSide;
        var here = position;
        var found = new List<(float, GameObject)>();
        foreach (var box in blockers)
        {
            var go = box.gameObject;
            var tag = go.tag;
            var wanted = tag is RoleTag.ObstacleAttacked or RoleTag.ObstacleMove
                || (ours ? tag is RoleTag.EnemySideWall or RoleTag.EnemySideRole : tag is RoleTag.OurSideWall or RoleTag.OurSideRole);
            if (!wanted) continue;
            var p = go.transform.position;
            found.Add((MathF.Sqrt((p.X - here.X) * (p.X - here.X) + (p.Y - here.Y) * (p.Y - here.Y)), go));
        }
        return StableByDistance(found);
    }

    /// <summary>The "attack" of a priest heals the teammate in its list.</summary>
    public override void AttackRole(GameObject target) => Heal(target);

    /// <summary>A priest's list never holds a wall; should one get there, it is left alone.</summary>
    public override void AttackWall(GameObject target) { }

    protected void Heal(GameObject target)
    {
        var mate = target.GetComponent<RoleBase>();
        mate?.TreatedBy(AfterHit(cAttackPower, mate, 1), this);
    }
}
