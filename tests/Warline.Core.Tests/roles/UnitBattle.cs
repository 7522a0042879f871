using Warline.Config;
using Warline.Flight;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Tests.roles;

/// <summary>A battle scene without a window, with units of the catalogue placed by name.</summary>
public sealed class UnitBattle
{
    public const float Dt = 1 / 60f;

    public UnitBattle(int seed = 11)
    {
        var store = BattleSession.BareStore();
        UnitRegistry.Register(store.assets);
        battle = BattleSession.Open(new BattleSetup { seed = seed }, store);
    }

    public readonly BattleSession battle;
    public Scene scene => battle.scene;
    public PanelState state => PanelState.It!;
    public PanelInBattle panel => PanelInBattle.It!;

    /// <summary>Places a unit as the grid does: at a position, mirrored on the enemy side, standing.</summary>
    public T Place<T>(string name, float x, float y = 0, bool ours = true) where T : RoleBase =>
        (T)Place(name, x, y, ours);

    public RoleBase Place(string name, float x, float y = 0, bool ours = true) => battle.Spawn(name, x, y, ours);

    /// <summary>Places a stand-in unit that never walks and never reaches anything.</summary>
    public Dummy Dummy(float x, float y = 0, bool ours = true, Action<Dummy>? setup = null)
    {
        var dummy = new Dummy();
        setup?.Invoke(dummy);
        return (Dummy)battle.Spawn(new UnitPrefab(dummy.EnglishName, () => dummy, UnitClips.For("FootMan06")), x, y, ours);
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
    public void Fight() => battle.Fight();

    public void Step(int frames = 1) => battle.Step(frames, Dt);

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Dt));

    /// <summary>Queues exact draws of the shared source for the next chance tests.</summary>
    public void Draws(params float[] values) => scene.Random.Queue(values);
}
