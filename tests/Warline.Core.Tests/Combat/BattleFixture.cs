using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;
using Warline.UI.Main;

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
        scene = new Scene("Battle", seed);
        DataManager.It = new DataManager(new SettingsStore(null), new AssetRegistry());
        ScenesManager.It = null;
        if (build) Build();
    }

    public void Build() => BattleSceneBuilder.Build(scene);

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

    public Scene scene { get; }
    public PanelState state => PanelState.It!;
    public PanelInBattle panel => PanelInBattle.It!;
    public GameObject ourWall => scene.Find(RoleTag.OurSideWall)!;
    public GameObject enemyWall => scene.Find(RoleTag.EnemySideWall)!;

    /// <summary>Places a unit of the player's side (or the enemy's) at a position, standing.</summary>
    public T Place<T>(T role, float x, float y = 0, bool ours = true) where T : RoleBase
    {
        var grid = BattleGridManager.It!;
        var prefab = new UnitPrefab(role.EnglishName, () => role, Clips);
        var go = prefab.Instantiate(scene, ours ? grid.ourTransform : grid.enemyTransform);
        go.tag = ours ? RoleTag.OurSideRole : RoleTag.EnemySideRole;
        go.transform.position = new Vector3(x, y, 0);
        if (!ours) go.transform.localScale = new Vector3(-1, 1, 1);
        role.RoleState = RoleState.Stand;
        return role;
    }

    public TestRole Our(float x, float y = 0, Action<TestRole>? setup = null) => Place(Make(setup), x, y, true);

    public TestRole Enemy(float x, float y = 0, Action<TestRole>? setup = null) => Place(Make(setup), x, y, false);

    private static TestRole Make(Action<TestRole>? setup)
    {
        var r = new TestRole();
        setup?.Invoke(r);
        return r;
    }

    public void Fight() => state.CState = BattleStateType.PreBattle;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) scene.Step(Dt);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Dt));
}
