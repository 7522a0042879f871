namespace Warline.Config;

/// <summary>The player's account and profile as the server keeps it. Field names are the JSON member names.</summary>
public class User
{
    public int id;
    public string? userName;
    public string? userPwd;
    /// <summary>Camel coins; may go below 0.</summary>
    public int gold;
    public int medal;
    /// <summary>Medal-shop achievement ids, each as decimal digits followed by ",".</summary>
    public string? achieve;
    /// <summary>The profile object as JSON text; empty for a new player.</summary>
    public string? config;
    public string? authorization;
    public string? version;
    public string? downloadLink;
    public int maxMedal;
    public string? giftCode;
    /// <summary>Ids of the occupied lands; the count is the real reputation.</summary>
    public List<int> userWorldList = new();
}
