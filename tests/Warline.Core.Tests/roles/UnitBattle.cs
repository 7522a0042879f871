using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Tests.roles;

/// <summary>A battle scene without a window, with units of the catalogue placed by name.</summary>
public sealed class UnitBattle
{
    public const float Dt = 1 / 60f;

    public UnitBattle(int seed = 11)
    {
        scene = new Scene("Battle", seed);
        DataManager.It = new DataManager(new SettingsStore(null), new AssetRegistry());
        ScenesManager.It = null;
        UnitRegistry.Register(DataManager.It.assets);
        BattleSceneBuilder.Build(scene);
    }

    public Scene scene { get; }
    public PanelState state => PanelState.It!;
    public PanelInBattle panel => PanelInBattle.It!;

    /// <summary>Places a unit as the grid does: at a position, mirrored on the enemy side, standing.</summary>
    public T Place<T>(string name, float x, float y = 0, bool ours = true) where T : RoleBase =>
        (T)Place(name, x, y, ours);

    public RoleBase Place(string name, float x, float y = 0, bool ours = true)
    {
        var grid = BattleGridManager.It!;
        var prefab = DataManager.It.LoadAsset<UnitPrefab>("Roles/" + name) ?? throw new ArgumentException(name);
        var go = prefab.Instantiate(scene, ours ? grid.ourTransform : grid.enemyTransform);
        go.tag = ours ? RoleTag.OurSideRole : RoleTag.EnemySideRole;
        go.transform.position = new Vector3(x, y, 0);
        if (!ours) go.transform.localScale = new Vector3(-1, 1, 1);
        var role = go.GetComponent<RoleBase>()!;
        role.RoleState = RoleState.Stand;
        return role;
    }

    /// <summary>Places a stand-in unit that never walks and never reaches anything.</summary>
    public Dummy Dummy(float x, float y = 0, bool ours = true, Action<Dummy>? setup = null)
    {
        var dummy = new Dummy();
        setup?.Invoke(dummy);
        var grid = BattleGridManager.It!;
        var go = new UnitPrefab(dummy.EnglishName, () => dummy, UnitClips.For("FootMan06")).Instantiate(scene, ours ? grid.ourTransform : grid.enemyTransform);
        go.tag = ours ? RoleTag.OurSideRole : RoleTag.EnemySideRole;
        go.transform.position = new Vector3(x, y, 0);
        if (!ours) go.transform.localScale = new Vector3(-1, 1, 1);
        dummy.RoleState = RoleState.Stand;
        return dummy;
    }

    /// <summary>The shells in flight.</summary>
    public List<FlyShell> Shells() => Active<FlyShell>();

    /// <summary>The flashes in flight.</summary>
    public List<FlyLighting> Flashes() => Active<FlyLighting>();

    private List<T> Active<T>() where T : Component
    {
        var result = new List<T>();
        foreach (var pool in scene.Find("Pools")!.Children)
            foreach (var item in pool.Children)
                if (item.activeSelf && !item.destroyed && item.GetComponent<T>() is { } c) result.Add(c);
        return result;
    }

    public RoleBase Our(string name, float x, float y = 0) => Place(name, x, y, true);
    public RoleBase Enemy(string name, float x, float y = 0) => Place(name, x, y, false);

    /// <summary>Confirms the formations: PreBattle counts the sides and the fight begins.</summary>
    public void Fight() => state.CState = BattleStateType.PreBattle;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) scene.Step(Dt);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Dt));

    /// <summary>Queues exact draws of the shared source for the next chance tests.</summary>
    public void Draws(params float[] values) => scene.Random.Queue(values);
}
