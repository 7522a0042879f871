using System.Numerics;
using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.roles;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Tests.Battle;

/// <summary>A battle scene built the way the game builds it, with the test kinds registered and offered.</summary>
public sealed class BattleScene
{
    public const float Dt = 1 / 60f;

    public BattleScene(int seed = 3, Action<DataManager>? setup = null, FormationJson? enemy = null, DataBarrier? barrier = null,
        IEnumerable<string>? roster = null)
    {
        scene = new Scene("Battle", seed);
        store = new DataManager(new SettingsStore(null), new AssetRegistry());
        DataManager.It = store;
        ScenesManager.It = null;
        Kinds.Register(store.assets);
        var names = roster ?? Kinds.All.Select(k => k().EnglishName);
        store.roleConfig.roleList.AddRange(names.Select(n => new RoleItem { englishName = n }));
        store.formation = enemy ?? new FormationJson();
        store.cBarrier = barrier ?? new DataBarrier();
        BattleData.returnRequests = 0;
        BattleData.playedClips = null;
        BattleData.mobileOverride = null;
        BaseClient.Configure("http://127.0.0.1:9", server, scene.Post);
        setup?.Invoke(store);
        BattleSceneBuilder.Build(scene);
    }

    public Scene scene { get; }
    public DataManager store { get; }
    public BattleGridManager grid => BattleGridManager.It!;
    public PanelState state => PanelState.It!;
    public PanelInBattle panel => PanelInBattle.It!;
    public PanelPreparation preparation => PanelPreparation.It!;
    public readonly ServerStub server = new();

    /// <summary>The requests sent to the server, as "METHOD /path?query".</summary>
    public List<string> calls => server.calls;

    /// <summary>The centre of the player's cell (column, row).</summary>
    public Vector3 Our(int c, int r) => grid.ourGrid[c][r].worldPos;
    public Vector3 Enemy(int c, int r) => grid.enemyGrid[c][r].worldPos;

    /// <summary>Picks a card and clicks a point, as the player does.</summary>
    public GameObject Place(string kind, Vector3 at)
    {
        grid.CheckRole(kind);
        var before = grid.ourRoleList.Concat(grid.enemyRoleList).Concat(grid.trapList).Select(e => e.role).ToHashSet();
        grid.PlaceRoleClick(at);
        return grid.ourRoleList.Concat(grid.enemyRoleList).Concat(grid.trapList).Select(e => e.role).FirstOrDefault(r => !before.Contains(r))!;
    }

    public GameObject Place(string kind, int c, int r) => Place(kind, Our(c, r));

    public static List<Vector2Int> Points(params (int x, int y)[] points) => points.Select(p => new Vector2Int(p.x, p.y)).ToList();

    public List<Vector2Int>? PointsOf(GameObject unit) =>
        grid.ourRoleList.Concat(grid.enemyRoleList).FirstOrDefault(e => e.role == unit)?.pointList;

    public void Click(string path) => UiTest.Click(scene, path);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            scene.Step(Dt);
            Input.EndFrame();
        }
    }
}
