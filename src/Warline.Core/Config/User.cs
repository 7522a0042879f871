namespace Warline.Config;

/// <summary>The player's account and profile as the server keeps it. Field names are the JSON member names.</summary>
public class User
{
    public int id;
    public string? userName;
    public string? userPwd;
    public int gold;
    public int medal;
    public string? achieve;
    public string? config;
    public string? authorization;
    public string? version;
    public string? downloadLink;
    public int maxMedal;
    public string? giftCode;
    public List<int> userWorldList = new();
}
