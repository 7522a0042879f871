using System.Globalization;
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;

namespace Warline.UI.Battle;

/// <summary>
/// The order our side was placed in, and our record placed again in that order. The battle steps its
/// units and answers overlap queries in the order they were made, so a replay that makes them in
/// another order (the main formation before the deputy one, obstacles and traps last) may go otherwise.
/// Each unit is named by its list and place in the record <see cref="SaveFormationJson"/> writes:
/// "m3" the fourth of mList, "d0", "o1", "t0".
/// </summary>
public partial class BattleGridManager
{
    /// <summary>Our record's units, obstacles on the enemy's half and traps, in the order they were made.</summary>
    public List<string> PlacementOrder()
    {
        var made = new List<(long serial, string code)>();
        int m = 0, d = 0, o = 0, t = 0;
        foreach (var entry in ourRoleList) made.Add((entry.role.serial, entry.inMain ? "m" + m++ : "d" + d++));
        foreach (var entry in enemyRoleList)
            if (entry.inMain && !entry.role.destroyed && entry.role.GetComponent<RoleBase>()?.RoleType == RoleType.Obstacle)
                made.Add((entry.role.serial, "o" + o++));
        foreach (var trap in trapTransform.Children)
            if (!trap.destroyed && trap.GetComponent<RoleBase>() != null) made.Add((trap.serial, "t" + t++));
        return made.OrderBy(x => x.serial).Select(x => x.code).ToList();
    }

    /// <summary>The order the rules' own loading makes a record in: the main formation, the deputy one, then obstacles and traps.</summary>
    public static List<string> RecordOrder(FormationJson record) =>
        record.mList.Select((_, i) => "m" + i).Concat(record.dList.Select((_, i) => "d" + i))
            .Concat(record.oList.Select((_, i) => "o" + i)).Concat(record.tList.Select((_, i) => "t" + i)).ToList();

    /// <summary>
    /// Clears the field, places the enemy again, then our record's entries in the given order as the
    /// player placed them: units on their cells (main or deputy), obstacles on the enemy's cells, traps
    /// where they stood. Codes that name no entry are skipped with one line.
    /// </summary>
    public void LoadOurFormationInOrder(FormationJson record, IReadOnlyList<string> order)
    {
        LoadEnemyFormation(record);
        var isDouble = BattleData.IsDouble;
        maxHeroNum = isDouble ? 2 : 1;
        cHeroNum = 0;
        var skipped = 0;
        foreach (var code in order)
        {
            var index = code.Length > 1 && int.TryParse(code.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var i) ? i : -1;
            var placed = code.Length == 0 ? false : code[0] switch
            {
                'm' when index >= 0 && index < record.mList.Count => Our(record.mList[index], main: true),
                'd' when isDouble && index >= 0 && index < record.dList.Count => Our(record.dList[index], main: false),
                'o' when index >= 0 && index < record.oList.Count => Obstacle(record.oList[index]),
                't' when index >= 0 && index < record.tList.Count => Trap(record.tList[index]),
                _ => false,
            };
            skipped += placed ? 0 : 1;
        }
        ShowMain();
        ResetRole();
        if (skipped > 0) Log.Warn($"own formation in its placing order: {skipped} entries skipped (not offered, banned, unknown, refused hero, or naming no entry)");
    }

    private bool Our(BattleGridJson entry, bool main)
    {
        if (main) ShowMain();
        else ShowDeputy();
        return PlaceOur(entry);
    }

    private bool Obstacle(BattleGridJson entry)
    {
        ShowMain();
        if (entry.name == null || entry.pointList.Count == 0) return false;
        var p = entry.pointList[0];
        if (p.x < 0 || p.x >= enemyGrid.Length || p.y < 0 || p.y >= enemyGrid[p.x].Length) return false;
        return Click(entry.name, enemyGrid[p.x][p.y].worldPos);
    }

    /// <summary>A trap's position is kept as its opponent sees it, mirrored.</summary>
    private bool Trap(BattleTrapJson trap)
    {
        ShowMain();
        return trap.name != null && Click(trap.name, new Vector3(-trap.pos.x, trap.pos.y, trap.pos.z));
    }

    private bool Click(string kind, Vector3 at)
    {
        var before = enemyRoleList.Count + trapList.Count;
        CheckRole(kind);
        PlaceRoleClick(at);
        return enemyRoleList.Count + trapList.Count > before;
    }
}
