namespace Warline.Config;

/// <summary>A hero skill of the shared list; englishName is the skill class name.</summary>
public class SkillItem
{
    public string? englishName;
    public string? chineseName;
    public int worldId;
    /// <summary>Carried only: the hero screen reads the skill class's own description.</summary>
    public string? introduce;
    /// <summary>Carried only; nothing reads it.</summary>
    public bool instantaneous;
    /// <summary>Carried only: the hero screen reads the skill class's own cooling time.</summary>
    public float coolingTime;
}
