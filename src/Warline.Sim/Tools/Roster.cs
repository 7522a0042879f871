using Warline.Config;
using Warline.roles;

namespace Warline.Sim.Tools;

/// <summary>The roster table of the assets with what each kind is: its names, land, cost and footprint.</summary>
public sealed class Roster
{
    public IReadOnlyList<RosterKind> kinds { get; }
    public RoleConfig table { get; }

    private Roster(RoleConfig table)
    {
        this.table = table;
        kinds = table.roleList
            .Select(item => (item, unit: UnitRegistry.Create(item.englishName ?? "")))
            .Where(k => k.unit != null)
            .Select(k => new RosterKind(k.item.englishName!, k.item.chineseName ?? k.item.englishName!, k.item.worldId, k.unit!.Cost, k.unit.RoleType, k.unit.Size.x, k.unit.Size.y))
            .ToList();
    }

    /// <summary>The roster of an assets folder; null after a message naming the file and the fault.</summary>
    public static Roster? Load(string assetsRoot, TextWriter errors)
    {
        var file = Path.Combine(assetsRoot, "Text", "data_role.json");
        try
        {
            return new Roster(WireJson.FromJson<RoleConfig>(File.ReadAllText(file)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or NotSupportedException)
        {
            errors.WriteLine($"warline-sim: the roster {file} cannot be read ({e.Message})");
            return null;
        }
    }

    /// <summary>The soldiers: the kinds of the sixteen families, in roster order.</summary>
    public IEnumerable<RosterKind> Soldiers => kinds.Where(k => k.roleType < RoleType.Hero);

    public RosterKind? Find(string name) => kinds.FirstOrDefault(k => k.name == name);
}
