using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Tests.Combat;

/// <summary>A battle scene without a window: walls, panel, state holder, pools, and units placed by hand.</summary>
public sealed class BattleFixture
{
    public const float Dt = 1 / 60f;

    /// <summary>Clips of the test units: the blow lands a little past the middle of a one-second clip.</summary>
    public static readonly ClipTable Clips = new(
        new ClipDef("stand", 1, true),
        new ClipDef("walk", 1, true),
        new ClipDef("attack1", 1, true, new ClipEvent("attack", 0.55f)),
        new ClipDef("attack2", 1, true, new ClipEvent("attack", 0.6f)),
        new ClipDef("faint", 1, true),
        new ClipDef("die", 0.5f, false),
        new ClipDef("play", 1, true),
        new ClipDef("drag", 1, true),
        new ClipDef("skill", 0.8f, false),
        new ClipDef("skill2", 0.8f, false));

    public BattleFixture(int seed = 7, bool build = true)
    {
        battle = BattleSession.Prepare(new BattleSetup { seed = seed }, BattleSession.BareStore());
        if (build) Build();
    }

    public readonly BattleSession battle;

    public void Build() => battle.Build();

    /// <summary>A unit made at the scene's root, before the battle objects exist.</summary>
    public TestRole Make(float x, float y)
    {
        var role = new TestRole();
        var go = new UnitPrefab(role.EnglishName, () => role, Clips).Instantiate(scene, null);
        go.transform.position = new Vector3(x, y, 0);
        return role;
    }

    /// <summary>Moves a unit made by <see cref="Make"/> into a side's container.</summary>
    public void Adopt(TestRole role, bool ours)
    {
        var grid = BattleGridManager.It!;
        role.gameObject.SetParent(ours ? grid.ourTransform : grid.enemyTransform);
        role.gameObject.tag = ours ? RoleTag.OurSideRole : RoleTag.EnemySideRole;
        if (!ours) role.transform.localScale = new Vector3(-1, 1, 1);
        role.RoleState = RoleState.Stand;
    }

    public Scene scene => battle.scene;
    public PanelState state => PanelState.It!;
    public PanelInBattle panel => PanelInBattle.It!;
    public GameObject ourWall => scene.Find(RoleTag.OurSideWall)!;
    public GameObject enemyWall => scene.Find(RoleTag.EnemySideWall)!;

    /// <summary>Places a unit of the player's side (or the enemy's) at a position, standing.</summary>
    public T Place<T>(T role, float x, float y = 0, bool ours = true) where T : RoleBase =>
        (T)battle.Spawn(new UnitPrefab(role.EnglishName, () => role, Clips), x, y, ours);

    public TestRole Our(float x, float y = 0, Action<TestRole>? setup = null) => Place(Make(setup), x, y, true);

    public TestRole Enemy(float x, float y = 0, Action<TestRole>? setup = null) => Place(Make(setup), x, y, false);

    private static TestRole Make(Action<TestRole>? setup)
    {
        var r = new TestRole();
        setup?.Invoke(r);
        return r;
    }

    public void Fight() => battle.Fight();

    public void Step(int frames = 1) => battle.Step(frames, Dt);

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Dt));
}
