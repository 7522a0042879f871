namespace Warline.Config;

/// <summary>
/// The development record of one hero: worn equipment, learned skills and the fourteen sins levels.
/// Kept in the profile object under the hero's name and in every formation record.
/// </summary>
public class HeroData
{
    /// <summary>The fourteen sins level keys, in record order.</summary>
    public static readonly string[] SinsKeys = { "ap", "cr", "cd", "ha", "fz", "wk", "bd", "sp", "sd", "hp", "hr", "er", "df", "hb" };

    /// <summary>englishName of the worn piece; empty when none.</summary>
    public string equip = "";
    /// <summary>Learned skills in learning order.</summary>
    public List<string> skill = new();
    public int ap;
    public int cr;
    public int cd;
    public int ha;
    public int fz;
    public int wk;
    public int bd;
    public int sp;
    public int sd;
    public int hp;
    public int hr;
    public int er;
    public int df;
    public int hb;
}
