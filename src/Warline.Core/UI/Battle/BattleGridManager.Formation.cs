using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Main;
using Warline.Util;

namespace Warline.UI.Battle;

/// <summary>Saving the player's arrangement as a formation record, and loading records onto the field.</summary>
public partial class BattleGridManager
{
    public const string UnreadableFormationMessage = "阵型数据无法读取";

    /// <summary>The player's current arrangement and progression.</summary>
    public FormationJson SaveFormationJson()
    {
        var store = DataManager.Exists ? DataManager.It : null;
        var record = new FormationJson
        {
            userName = store?.GetUserName() ?? "",
            reputation = store?.GetReputation() ?? 0,
            imgName = BattleData.DevImgName,
        };
        if (store != null)
        {
            // The levels are set through the record's JSON object, where they are named by their keys.
            var node = record.ToNode();
            foreach (var key in FormationJson.ScienceKeys) node[key] = store.GetScienceLevel(key);
            foreach (var key in FormationJson.RuneKeys) node[key] = store.GetRuneLevel(key);
            record = WireJson.FromNode<FormationJson>(node);
        }
        record.HeroHuman = BattleData.HeroData(HeroName.HeroHuman);
        record.HeroOrc = BattleData.HeroData(HeroName.HeroOrc);
        record.HeroWitch = BattleData.HeroData(HeroName.HeroWitch);

        foreach (var entry in ourRoleList)
            (entry.inMain ? record.mList : record.dList).Add(Entry(entry));
        foreach (var entry in enemyRoleList)
            if (entry.inMain && !entry.role.destroyed && entry.role.GetComponent<RoleBase>()?.RoleType == RoleType.Obstacle)
                record.oList.Add(Entry(entry));
        foreach (var trap in trapTransform.Children)
        {
            if (trap.destroyed || trap.GetComponent<RoleBase>() is not { } script) continue;
            var p = trap.transform.position;
            record.tList.Add(new BattleTrapJson { name = script.EnglishName, pos = new BattleTrapPos { x = -p.X, y = p.Y, z = p.Z } });
        }
        return record;
    }

    private static BattleGridJson Entry(BattleRole entry) =>
        new() { name = entry.englishName, hp = 1, ap = 1, pointList = entry.pointList.ToList() };

    /// <summary>Clears the field and places the enemy formation held by the profile store (the argument is not read).</summary>
    public void LoadEnemyFormation(FormationJson? formationJson)
    {
        CleanOurGridList();
        CleanEnemyGridList();
        CleanTrapList();
        var f = BattleData.Formation;
        if (f == null) return;
        var j = f.ToNode();
        // A reputation counts occupied lands, and "wh" is a science level: neither is below 0.
        PanelInBattle.It?.InitEnemyInfo(f.userName, Math.Max(0, f.reputation), DataManager.RecordLevel("wh", f.wh));
        if (!string.IsNullOrEmpty(f.imgName)) BattleBgManager.It?.ChangeBg(f.imgName);
        var skipped = 0;

        ShowMain();
        foreach (var entry in f.mList) skipped += PlaceEnemy(entry, j) ? 0 : 1;
        ShowDeputy();
        foreach (var entry in f.dList) skipped += PlaceEnemy(entry, j) ? 0 : 1;
        ShowMain();
        foreach (var entry in f.oList) skipped += PlaceOwnersObstacle(entry) ? 0 : 1;
        foreach (var trap in f.tList)
        {
            var unit = Create(trap.name, trapTransform, null, null);
            if (unit == null) { skipped++; continue; }
            unit.InitPower(new BattleGridJson { name = trap.name }, j);
            unit.transform.position = new Vector3(trap.pos.x, trap.pos.y, trap.pos.z);
        }
        if (skipped > 0) WarnOnce($"enemy formation: {skipped} entries skipped (unknown unit, no obstacle in oList, or cells that are not the unit's footprint on the grid)");
    }

    // The enemy is placed again whenever the field is cleared (our own formation loads after it):
    // its faults are named once a battle.
    private readonly HashSet<string> reportedFaults = new(StringComparer.Ordinal);

    private void WarnOnce(string line)
    {
        if (reportedFaults.Add(line)) Log.Warn(line);
    }

    private bool PlaceEnemy(BattleGridJson entry, JsonObject j)
    {
        var unit = Create(entry.name, enemyTransform, RoleTag.EnemySideRole, entry.pointList);
        if (unit == null) return false;
        unit.InitPower(entry, j);
        PlaceRoleItem(unit.gameObject, unit, enemyTransform, enemyRoleList, Cells(enemyGrid, entry.pointList));
        return true;
    }

    /// <summary>
    /// The owner's obstacle on his opponent's half stands on the loading player's half. It carries its
    /// final tag from the start: its own tick only replaces a tag that is neither that nor "Untagged".
    /// </summary>
    private bool PlaceOwnersObstacle(BattleGridJson entry)
    {
        if (Asset(entry.name) is not UnitPrefab { Script.RoleType: RoleType.Obstacle } prefab) return false;
        var finalTag = (prefab.Script as ObstacleBase)?.FinalTag;
        var unit = Create(entry.name, ourTransform, string.IsNullOrEmpty(finalTag) ? null : finalTag, entry.pointList);
        if (unit == null) return false;
        PlaceRoleItem(unit.gameObject, unit, ourTransform, ourRoleList, Cells(ourGrid, entry.pointList));
        return true;
    }

    /// <summary>Clears the field, places the enemy again, then places the record as the player's own arrangement.</summary>
    public void LoadOurFormation(FormationJson? formationJson)
    {
        LoadEnemyFormation(formationJson);
        if (formationJson == null) return;
        var isDouble = BattleData.IsDouble;
        maxHeroNum = isDouble ? 2 : 1;
        cHeroNum = 0;
        var skipped = 0;
        ShowMain();
        foreach (var entry in formationJson.mList) skipped += PlaceOur(entry) ? 0 : 1;
        if (isDouble)
        {
            ShowDeputy();
            foreach (var entry in formationJson.dList) skipped += PlaceOur(entry) ? 0 : 1;
            ShowMain();
        }
        if (skipped > 0) Log.Warn($"own formation: {skipped} entries skipped (not offered, banned, unknown, refused hero, obstacle, or cells that are not the unit's footprint on the grid)");
    }

    private bool PlaceOur(BattleGridJson entry)
    {
        var name = entry.name ?? "";
        var panel = PanelPreparation.It;
        if (panel != null && (!panel.roleList.Contains(name) || panel.banList.Contains(name))) return false;
        if (Asset(name) is not UnitPrefab prefab || !UnitFootprint.Fits(prefab.Script.Size, entry.pointList)) return false;
        var kind = prefab.Script;
        if (kind.RoleType == RoleType.Obstacle) return false;
        if (kind.RoleType == RoleType.Hero && !CheckHero(kind)) return false;
        var unit = Create(name, ourTransform, RoleTag.OurSideRole, entry.pointList)!;
        unit.InitPower();
        PlaceRoleItem(unit.gameObject, unit, ourTransform, ourRoleList, Cells(ourGrid, entry.pointList));
        return true;
    }

    private static IPrefab? Asset(string? name) =>
        string.IsNullOrEmpty(name) || !DataManager.Exists ? null : DataManager.It.LoadAsset<IPrefab>("Roles/" + name);

    /// <summary>
    /// A named unit of the kind in the container, or none when the kind is unknown or the cells are
    /// not its footprint on the grid.
    /// </summary>
    private RoleBase? Create(string? name, GameObject container, string? tag, List<Vector2Int>? points)
    {
        if (Asset(name) is not UnitPrefab asset || (points != null && !UnitFootprint.Fits(asset.Script.Size, points))) return null;
        var go = asset.Instantiate(scene, container);
        go.name = StringUtil.RandomString(16);
        if (tag != null) go.tag = tag;
        var unit = go.GetComponent<RoleBase>();
        if (unit == null) go.Destroy();
        return unit;
    }

    private static List<BattleGrid> Cells(BattleGrid[][] grid, List<Vector2Int> points) =>
        points.Select(p => grid[p.x][p.y]).ToList();

    /// <summary>
    /// Reads a formation text; text that is no formation record is refused with a message in the
    /// battle panel and null is returned (the field stays as it was).
    /// </summary>
    public static FormationJson? ParseFormation(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return FormationJson.Parse(text);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Warn($"formation text refused: {e.Message}");
            PanelInBattle.It?.ShowIntroductionPanel(UnreadableFormationMessage, true);
            return null;
        }
    }
}
