namespace Warline.Config;

/// <summary>One good of the medal shop: a unit, an equipment piece, a hero skill or a rune.</summary>
public class AchieveItem
{
    public string? englishName;
    public string? chineseName;
    public string? introduce;
    public string? imgName;
    public int worldId;
    public int reputation;
    public int medal;
}
