using System.Text.Json.Nodes;
using Warline.Config;
using Warline.roles;

namespace Warline.Sim.Tests.Seed;

/// <summary>
/// A formation written short: "Knight04 1:012345, Robot06 4:135" puts a unit on each listed row of a
/// column, the cell given being the kind's anchor (the right and upper cell of a 2 x 1 or 2 x 2 kind);
/// levels are written "ap 7, wh 2"; hero records are the members' JSON text.
/// </summary>
public static class ArmyText
{
    public static FormationJson Formation(string main, string deputy = "", string levels = "", string heroes = "")
    {
        var record = new JsonObject { ["mList"] = Units(main), ["dList"] = Units(deputy) };
        foreach (var (key, level) in Levels(levels)) record[key] = level;
        if (heroes.Length > 0)
            foreach (var (hero, data) in JsonNode.Parse("{" + heroes + "}")!.AsObject().ToList())
                record[hero] = data!.DeepClone();
        return FormationJson.Parse(record.ToJsonString());
    }

    public static IEnumerable<(string key, int level)> Levels(string text) =>
        Parts(text).Select(p => p.Split(' ')).Select(p => (p[0], int.Parse(p[1])));

    private static JsonArray Units(string text)
    {
        var list = new JsonArray();
        foreach (var part in Parts(text))
        {
            var (name, cells) = (part[..part.IndexOf(' ')], part[(part.IndexOf(' ') + 1)..]);
            var column = int.Parse(cells[..cells.IndexOf(':')]);
            var size = UnitRegistry.Create(name)!.Size;
            foreach (var row in cells[(cells.IndexOf(':') + 1)..].Select(c => c - '0'))
                list.Add(new JsonObject { ["name"] = name, ["pointList"] = Footprint(size, column, row) });
        }
        return list;
    }

    private static JsonArray Footprint(Warline.Platform.Vector2Int size, int x, int y)
    {
        var cells = size.x != 2 ? new[] { (x, y) } : size.y == 1 ? new[] { (x, y), (x - 1, y) } : new[] { (x, y), (x - 1, y), (x, y - 1), (x - 1, y - 1) };
        return new JsonArray(cells.Select(c => (JsonNode)new JsonObject { ["x"] = c.Item1, ["y"] = c.Item2 }).ToArray());
    }

    private static IEnumerable<string> Parts(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
