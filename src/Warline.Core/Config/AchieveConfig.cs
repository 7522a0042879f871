namespace Warline.Config;

/// <summary>Root of "Text/data_achieve": the medal shop's four lists in display order.</summary>
public class AchieveConfig
{
    public List<AchieveItem> roleList = new();
    public List<AchieveItem> equipList = new();
    public List<AchieveItem> skillList = new();
    public List<AchieveItem> runeList = new();
}
