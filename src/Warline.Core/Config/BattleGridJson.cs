using Warline.Platform;

namespace Warline.Config;

/// <summary>One unit of a formation record: its name, enemy multipliers and occupied cells (anchor first).</summary>
public class BattleGridJson
{
    public string? name;
    public int hp = 1;
    public int ap = 1;
    public List<Vector2Int> pointList = new();
}
