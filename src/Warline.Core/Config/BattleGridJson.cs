using System.Text.Json.Serialization;
using Warline.Platform;

namespace Warline.Config;

/// <summary>One unit of a formation record: its name, enemy multipliers and occupied cells (anchor first).</summary>
public class BattleGridJson : IJsonOnDeserialized
{
    /// <summary>The unit's EnglishName; its asset is "Roles/" + name.</summary>
    public string? name;
    /// <summary>Health multiplier as an enemy; values below 1 count as 1.</summary>
    public int hp = 1;
    /// <summary>Attack-power multiplier as an enemy; values below 1 count as 1.</summary>
    public int ap = 1;
    /// <summary>Occupied cells (column, row), anchor first.</summary>
    public List<Vector2Int> pointList = new();

    void IJsonOnDeserialized.OnDeserialized() => pointList ??= new();
}
