namespace Warline.Config;

/// <summary>One sins card: a <see cref="HeroData"/> level key and the reputation needed for each step.</summary>
public class SinsItem
{
    public string? englishName;
    public string? chineseName;
    public string? introduce;
    public List<int> levelList = new();
}
