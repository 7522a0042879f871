namespace Warline.Config;

/// <summary>A battle event of the draw pool; its steps live in the class "Event." + englishName.</summary>
public class EventItem
{
    public string? englishName;
    public string? chineseName;
    public string? introduce;
    public string? effect;
}
