/*
 * Runs the field on which both sides' units, traps and ghosts are placed. Awake finds or creates
 * the scene containers, then builds two mirrored 7 by 6 grids and their selectors. A card choice
 * sets the selected kind; a click then turns the pointer position into the nearest cells, creates
 * the unit and records it in the list for its side or for traps. Those lists hold main and deputy
 * entries together, and currMain decides which of them a new placement joins or replaces.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>
/// The battle-grid manager: both grids with their selectors, the unit containers of both sides and
/// the traps, placement, the main and deputy view, ghosts, fog, and the formation record.
/// </summary>
public partial class BattleGridManager : Component
{
    /// <summary>
    /// Kept per thread, so a manager is visible only on the thread that ran its Awake.
    /// </summary>
    [ThreadStatic] private static BattleGridManager? it;

    public static BattleGridManager? It => it;

    public const float OffsetX = 0;
    public const float OffsetY = 2;
    public const int GridMapX = 7;
    public const int GridMapY = 6;

    public GameObject gridTransform = null!;
    /// <summary>The player's cells, [column][row].</summary>
    public BattleGrid[][] ourGrid = NewGrid();
    public BattleGrid[][] enemyGrid = NewGrid();
    /// <summary>
    /// Starts true, so the ShowMain call in Awake shifts nothing and only activates the trap
    /// container.
    /// </summary>
    public bool currMain = true;
    public GameObject ourTransform = null!;
    public GameObject enemyTransform = null!;
    public GameObject trapTransform = null!;
    /// <summary>
    /// Cleaning a side assigns a new list, so a reference held across that call goes stale.
    /// </summary>
    public List<BattleRole> ourRoleList = new();
    public List<BattleRole> enemyRoleList = new();
    public List<BattleRole> trapList = new();
    /// <summary>The kind selected for placement, or none.</summary>
    public IPrefab? role;
    /// <summary>The unit component of that kind, read for its constants only.</summary>
    public RoleBase? roleScript;
    public int maxHeroNum;
    /// <summary>
    /// CheckHero adds to this while it scans and never clears it, so a stale count makes the limit
    /// trip early.
    /// </summary>
    public int cHeroNum;
    public GameObject? battleFog;
    public float fogX;
    public GameObject? skillCursor;

    public readonly List<BattleGridRow> rowSelectors = new();
    public readonly List<BattleGridLine> lineSelectors = new();

    /// <summary>
    /// Slots stay null until CreateGrids fills them.
    /// </summary>
    private static BattleGrid[][] NewGrid()
    {
        var grid = new BattleGrid[GridMapX][];
        for (var c = 0; c < GridMapX; c++) grid[c] = new BattleGrid[GridMapY];
        return grid;
    }

    protected internal override void Awake()
    {
        it = this;
        gridTransform = SceneChild("gridTransform");
        ourTransform = SceneChild("ourTransform");
        enemyTransform = SceneChild("enemyTransform");
        trapTransform = SceneChild("trapTransform");
        battleFog = scene.Find("BattleFog");
        skillCursor = scene.Find("SkillCursor");
        skillCursor?.SetActive(false);
        CreateGrids();
        ShowMain();
    }

    protected internal override void OnDestroy()
    {
        // A newer manager may already have taken the slot; only the current one clears it.
        if (it == this) it = null;
    }

    private GameObject SceneChild(string childName) => scene.Find(childName) ?? scene.CreateObject(childName);

    private void CreateGrids()
    {
        var box = GridBoxPrefab();
        for (var c = 0; c < GridMapX; c++)
        for (var r = 0; r < GridMapY; r++)
        {
            // Column 0 lies next to the centre line and row 0 is the top: cell [0][0] is at (-1,
            // 2) for us and (1, 2) for the enemy, cell [6][5] at (-7, -3) and (7, -3).
            ourGrid[c][r] = CreateCell(box, c, r, new Vector3(OffsetX - c - 1, OffsetY - r, 0), "OurGrid");
            enemyGrid[c][r] = CreateCell(box, c, r, new Vector3(OffsetX + c + 1, OffsetY - r, 0), "EnemyGrid");
        }
        for (var c = 0; c < GridMapX; c++)
        {
            // One selector per column, one unit above the top row at y = 3.
            var go = CreateBox(box, $"GridRow{c}", new Vector3(OffsetX - c - 1, OffsetY + 1, 0), "Battle/grid_row");
            var row = go.AddComponent(new BattleGridRow { point = new Vector2Int(c, (int)OffsetY + 1), worldPos = go.transform.position });
            rowSelectors.Add(row);
        }
        for (var r = 0; r < GridMapY; r++)
        {
            // One selector per row, on the centre line between the halves.
            var go = CreateBox(box, $"GridLine{r}", new Vector3(OffsetX, OffsetY - r, 0), "Battle/grid_line");
            lineSelectors.Add(go.AddComponent(new BattleGridLine { point = new Vector2Int(0, r), worldPos = go.transform.position }));
        }
    }

    private static IPrefab GridBoxPrefab() =>
        (DataManager.Exists ? DataManager.It.LoadAsset<IPrefab>(BattlePrefabs.GridBox) : null) ?? BattlePrefabs.Fallback(BattlePrefabs.GridBox);

    private BattleGrid CreateCell(IPrefab box, int c, int r, Vector3 centre, string side)
    {
        // Abs is needed because the remainder can be negative: c = 0, r = 1 gives -1, hence sprite
        // 1, and neighbouring cells alternate.
        var go = CreateBox(box, $"{side}{c}{r}", centre, $"Battle/grid_normal{Math.Abs((c - r) % 2)}");
        var cell = go.AddComponent(new BattleGrid { point = new Vector2Int(c, r), worldPos = centre, active = go.Find("Active") });
        cell.SetHighlight(false);
        return cell;
    }

    private GameObject CreateBox(IPrefab box, string boxName, Vector3 position, string sprite)
    {
        var go = box.Instantiate(scene, gridTransform);
        go.name = boxName;
        go.transform.position = position;
        // Placed units get floor(10 - y), about 8 to 13 on these rows, so boxes stay beneath them.
        go.sortingOrder = -100;
        if (go.GetComponent<SpriteRenderer>() is { } renderer) renderer.sprite = sprite;
        go.Find("Active")?.SetActive(false);
        return go;
    }

    /// <summary>Every cell of both grids.</summary>
    public IEnumerable<BattleGrid> AllCells() => ourGrid.SelectMany(c => c).Concat(enemyGrid.SelectMany(c => c));

    /// <summary>Hides every cell and selector: the battle has started.</summary>
    public void HideGrids()
    {
        // Only the objects are hidden; worldPos remains, and PlaceGhost still finds its cells from
        // it during the fight.
        foreach (var cell in AllCells()) cell.gameObject.SetActive(false);
        foreach (var row in rowSelectors) row.gameObject.SetActive(false);
        foreach (var line in lineSelectors) line.gameObject.SetActive(false);
    }
}
