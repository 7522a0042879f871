using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle.Clock;

namespace Warline.UI.Battle;

/// <summary>Placing units, starting the fight, stepping it and reading how it stands.</summary>
public sealed partial class BattleSession
{
    private List<BattleUnit> fielded = new();

    public BattleGridManager grid => gridManager ?? throw new InvalidOperationException("the battle is not built yet");

    /// <summary>The phase of the battle.</summary>
    public BattleStateType state => holder?.CState ?? BattleStateType.Preparation;

    /// <summary>The battle is won or lost.</summary>
    public bool decided => state is BattleStateType.Victory or BattleStateType.Lose;

    public BattleWall ourWall => inBattle == null ? default : new(inBattle.ourWallCurrentHp, inBattle.ourWallMaxHp);
    public BattleWall enemyWall => inBattle == null ? default : new(inBattle.enemyWallCurrentHp, inBattle.enemyWallMaxHp);

    /// <summary>Every unit of either side that was on the field when the fight began, ours first, in placement order.</summary>
    public IReadOnlyList<BattleUnit> units => fielded;

    /// <summary>
    /// Places a unit on our cell (column, row) as the player does, through the grid manager: the
    /// card, then the cell. Returns the new unit, or none when the placement made none.
    /// </summary>
    public RoleBase? Place(string kind, int column, int row) => Place(kind, grid.ourGrid[column][row].worldPos);

    /// <summary>Places a unit as a click at a point of the field does (obstacles and traps may go on the enemy's half).</summary>
    public RoleBase? Place(string kind, Vector3 at)
    {
        var g = grid;
        g.CheckRole(kind);
        var before = new HashSet<GameObject>(Placed(g));
        g.PlaceRoleClick(at);
        return Placed(g).FirstOrDefault(go => !before.Contains(go))?.GetComponent<RoleBase>();
    }

    private static IEnumerable<GameObject> Placed(BattleGridManager g) =>
        g.ourRoleList.Concat(g.enemyRoleList).Concat(g.trapList).Select(e => e.role);

    /// <summary>A unit of a registered kind off the grid, at a point, standing (tests); in no role list and without levels.</summary>
    public RoleBase Spawn(string kind, float x, float y, bool ours) =>
        Spawn(store.LoadAsset<IPrefab>("Roles/" + kind) ?? throw new ArgumentException($"no unit kind is named \"{kind}\"", nameof(kind)), x, y, ours);

    /// <summary>A unit made by the asset off the grid, at a point, standing; mirrored on the enemy side.</summary>
    public RoleBase Spawn(IPrefab prefab, float x, float y, bool ours)
    {
        var g = grid;
        var go = prefab.Instantiate(scene, ours ? g.ourTransform : g.enemyTransform);
        go.tag = ours ? RoleTag.OurSideRole : RoleTag.EnemySideRole;
        go.transform.position = new Vector3(x, y, 0);
        if (!ours) go.transform.localScale = new Vector3(-1, 1, 1);
        var role = go.GetComponent<RoleBase>() ?? throw new ArgumentException($"{prefab.path} makes no unit", nameof(prefab));
        role.RoleState = RoleState.Stand;
        return role;
    }

    /// <summary>
    /// Confirms as the player does: our formation is stored, the grids hide, and the fight begins. A
    /// battle not stepped yet first takes one step of no length, as the game's preparation always
    /// runs one before the player can confirm: the placed units have started and obstacles carry
    /// their final tags when the fight begins, in the game, the runner and a replay alike.
    /// </summary>
    public void Confirm()
    {
        if (scene.frameCount == 0) scene.Step(0);
        (preparationPanel ?? throw new InvalidOperationException("the battle has no preparation panel")).OnConfirmButton();
        fielded = OnField();
    }

    /// <summary>Starts the fight without the preparation panel (units spawned off the grid): the sides are counted and the events act.</summary>
    public void Fight()
    {
        (holder ?? throw new InvalidOperationException("the battle has no state holder")).CState = BattleStateType.PreBattle;
        fielded = OnField();
    }

    /// <summary>One frame of the given length.</summary>
    public void Step(float dt) => scene.Step(dt);

    public void Step(int frames, float dt)
    {
        for (var i = 0; i < frames; i++) scene.Step(dt);
    }

    /// <summary>The fight's pacing: fixed steps, speed, pause, and the hand casts.</summary>
    public BattleClock clock => BattleClock.It is { } c && c.scene == scene ? c : throw new InvalidOperationException("the battle has no clock");

    /// <summary>
    /// Fixed steps of the battle clock until the battle is decided or the steps are spent (the
    /// runner's path; the game's frames take the same steps); returns the steps run.
    /// </summary>
    public long StepUntilDecided(float dt, long maxSteps)
    {
        var c = clock;
        c.step = dt;
        var steps = 0L;
        while (!decided && steps < maxSteps)
        {
            c.Tick();
            steps++;
        }
        return steps;
    }

    /// <summary>One frame of the game's host, of the given length: the clock's fixed steps while the fight runs.</summary>
    public void Frame(float dt) => clock.Frame(dt);

    /// <summary>Every unit of either side on the field now, ours first, in placement order; summoned ghosts are left out.</summary>
    public List<BattleUnit> OnField() => BattleUnit.OnField(grid);
}
