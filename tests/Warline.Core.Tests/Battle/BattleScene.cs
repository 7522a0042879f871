/*
 * Prepares a battle on a bare store, points the client at a stub server, lets the test change the
 * store and only then builds the scene. Tests then place units, click and step frames through it.
 * The grid, state and panels are read from static instances, so after a second BattleScene is
 * built the first one's properties return the second's objects.
 */
using System.Numerics;
using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Tests.Battle;

/// <summary>A battle scene built the way the game builds it, with the test kinds registered and offered.</summary>
public sealed class BattleScene
{
    /// <summary>
    /// One fixed step of the fight clock, in seconds.
    /// </summary>
    public const float Dt = 1 / 60f;

    /// <summary>
    /// Without a roster every test kind is offered; without an enemy the other half starts empty.
    /// </summary>
    public BattleScene(int seed = 3, Action<DataManager>? setup = null, FormationJson? enemy = null, DataBarrier? barrier = null,
        IEnumerable<string>? roster = null, bool bookkeeping = true)
    {
        var store = BattleSession.BareStore();
        Kinds.Register(store.assets);
        battle = BattleSession.Prepare(new BattleSetup
        {
            enemy = enemy ?? new FormationJson(),
            level = barrier ?? new DataBarrier(),
            offered = (roster ?? Kinds.All.Select(k => k().EnglishName)).ToList(),
            bookkeeping = bookkeeping,
            seed = seed,
        }, store);
        // These are static and would otherwise carry over from an earlier test.
        BattleData.returnRequests = 0;
        BattleData.playedClips = null;
        BattleData.mobileOverride = null;
        BaseClient.Configure("http://127.0.0.1:9", server, scene.Post);
        // Must come before Build, which places the enemy using the levels, tables and kinds that
        // setup puts in the store.
        setup?.Invoke(store);
        battle.Build();
    }

    public readonly BattleSession battle;
    public Scene scene => battle.scene;
    public DataManager store => battle.store;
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
    public GameObject Place(string kind, Vector3 at) => battle.Place(kind, at)?.gameObject!;

    /// <summary>
    /// Gives null when nothing was placed, although the return type does not say so.
    /// </summary>
    public GameObject Place(string kind, int c, int r) => battle.Place(kind, c, r)?.gameObject!;

    public static List<Vector2Int> Points(params (int x, int y)[] points) => points.Select(p => new Vector2Int(p.x, p.y)).ToList();

    /// <summary>
    /// Searches both sides and gives null for a unit that stands in neither list.
    /// </summary>
    public List<Vector2Int>? PointsOf(GameObject unit) =>
        grid.ourRoleList.Concat(grid.enemyRoleList).FirstOrDefault(e => e.role == unit)?.pointList;

    public void Click(string path) => UiTest.Click(scene, path);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            scene.Step(Dt);
            // Input is ended once per step, so each frame has its own.
            Input.EndFrame();
        }
    }
}
