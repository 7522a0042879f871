namespace Warline.Config;

/// <summary>One place of the world map; the places of layer 3 are the enterable lands.</summary>
public class DataWorld
{
    /// <summary>Id of the challenge gate that the game builds itself on the world map.</summary>
    public const int ChallengeId = 999;

    public int id;
    public string? chineseName;
    public string? englishName;
    public string? introduce;
    public float x;
    public float y;
    /// <summary>Map layer: 1, 2 or 3.</summary>
    public int level;
    public string? iconName;
    /// <summary>Reputation needed to enter.</summary>
    public int reputation;
    public bool isActive;
}
