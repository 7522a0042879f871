namespace Warline.Config;

/// <summary>One science card: the key it raises and the reputation needed for each step.</summary>
public class ScienceItem
{
    public string? englishName;
    public string? chineseName;
    public string? introduce;
    /// <summary>Entry L is the reputation needed from level L to L+1; the highest level is Count - 1.</summary>
    public List<int> levelList = new();
}
