using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.Util;

namespace Warline.roles;

/// <summary>
/// Shaman (萨满): never attacks. On each "attack" event it buffs the weakest attacking teammate
/// around it (ahead, above or below), or the attacking teammate in front.
/// </summary>
public abstract class ShaManBase : RoleBase
{
    public override RoleType RoleType => RoleType.ShaMan;
    public override int Cost => 15;
    public override RaceType RaceType => RaceType.Orc;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector3 Offset => new(0, -0.4f, 0);
    public override AttackType AttackType => AttackType.Magic;
    public override Vector2 AttackBox => new(1, 0.4f);
    public override Vector2 AttackOffset => new(0, 0.4f);
    public override float AttackPower => 25;
    public override float HealthPoints => 300;
    public override ArmorType ArmorType => ArmorType.Cloth;

    /// <summary>Size of the two extra boxes searched for a teammate to buff.</summary>
    public virtual Vector2 AngleBox => new(0.6f, 0.4f);
    /// <summary>Centre of the box above-ahead.</summary>
    public virtual Vector2 AngleOffset1 => new(0.3f, 1.3f);
    /// <summary>Centre of the box below-ahead.</summary>
    public virtual Vector2 AngleOffset2 => new(0.3f, -0.5f);

    private readonly List<BoxCollider> angleBuffer = new();

    public override void InBattle()
    {
        if (Dying() || StunnedOrPetrified()) return;

        // A shaman with a foe in reach holds still rather than buffing or walking into it.
        if (EnemyListInAttackBox().Count > 0)
        {
            EnemyList = new List<GameObject>();
            RoleState = RoleState.Stand;
            return;
        }

        var target = TeammateInAngle();
        if (!(inBattle && target != null))
        {
            TeammateObject = TeammateInFront();
            if (TeammateObject == null)
            {
                RoleState = RoleState.Move;
                Move();
                return;
            }
            var mate = TeammateObject.GetComponent<RoleBase>();
            if (!(inBattle && mate != null && Buffable(mate)))
            {
                RoleState = mate != null && mate.RoleState == RoleState.Move ? RoleState.Move : RoleState.Stand;
                return;
            }
            target = TeammateObject;
        }
        EnemyList = new List<GameObject> { target };
        RoleState = RoleState.Attack;
    }

    private static bool Buffable(RoleBase mate) =>
        mate.RoleState == RoleState.Attack && mate.RoleType is not (RoleType.ShaMan or RoleType.Priest);

    /// <summary>The attacking teammate with the least attack power in the front, upper and lower boxes.</summary>
    public GameObject? TeammateInAngle()
    {
        var own = gameObject.tag;
        var candidates = new List<RoleBase>();
        Collect(TeamOffset, TeamBox);
        Collect(AngleOffset1, AngleBox);
        Collect(AngleOffset2, AngleBox);
        // Stable: equal attack power keeps the order of collection.
        var sorted = candidates.OrderBy(r => r.cAttackPower).ToList();
        return sorted.Count > 0 ? sorted[0].gameObject : null;

        void Collect(Vector2 offset, Vector2 size)
        {
            scene.Physics.OverlapBox(BoxCenter(offset), size, angleBuffer);
            foreach (var box in angleBuffer)
            {
                var go = box.gameObject;
                if (!go.CompareTag(own)) continue;
                var mate = go.GetComponent<RoleBase>();
                if (mate != null && Buffable(mate)) candidates.Add(mate);
            }
        }
    }

    /// <summary>A shaman's list never holds a wall; should one get there, it is left alone.</summary>
    public override void AttackWall(GameObject target) { }

    public override string ShowIntroductionPanel() =>
        RoleUtil.RoleTypeStr(RoleType) + "-" + ChineseName + "\n"
        + $"{SkillIntroduction}{NumberText.General(cAttackPower)}%\n" + IntroductionStats();
}
