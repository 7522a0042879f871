using Warline.Platform;

namespace Warline.Config;

/// <summary>One unit placed on a grid: its object, kind, formation and occupied cells (anchor first).</summary>
public class BattleRole
{
    public BattleRole(GameObject role, string englishName, bool inMain, List<Vector2Int> pointList)
    {
        this.role = role;
        this.englishName = englishName;
        this.inMain = inMain;
        this.pointList = pointList;
    }

    public GameObject role;
    public string englishName;
    /// <summary>Belongs to the main formation; false for the deputy formation of a two-formation level.</summary>
    public bool inMain;
    public List<Vector2Int> pointList;
}
