using System.Text.Json.Serialization;

namespace Warline.Config;

/// <summary>
/// The development record of one hero: worn equipment, learned skills and the fourteen sins levels.
/// Kept in the profile object under the hero's name and in every formation record. Its levels read
/// any number (see <see cref="LevelNumberConverter"/>); the battle holds them to the sins table.
/// </summary>
public class HeroData : IJsonOnDeserialized
{
    /// <summary>The fourteen sins level keys, in record order.</summary>
    public static readonly string[] SinsKeys = { "ap", "cr", "cd", "ha", "fz", "wk", "bd", "sp", "sd", "hp", "hr", "er", "df", "hb" };

    /// <summary>englishName of the worn piece; empty when none.</summary>
    public string equip = "";
    /// <summary>Learned skills in learning order.</summary>
    public List<string> skill = new();
    [JsonConverter(typeof(LevelNumberConverter))] public int ap;
    [JsonConverter(typeof(LevelNumberConverter))] public int cr;
    [JsonConverter(typeof(LevelNumberConverter))] public int cd;
    [JsonConverter(typeof(LevelNumberConverter))] public int ha;
    [JsonConverter(typeof(LevelNumberConverter))] public int fz;
    [JsonConverter(typeof(LevelNumberConverter))] public int wk;
    [JsonConverter(typeof(LevelNumberConverter))] public int bd;
    [JsonConverter(typeof(LevelNumberConverter))] public int sp;
    [JsonConverter(typeof(LevelNumberConverter))] public int sd;
    [JsonConverter(typeof(LevelNumberConverter))] public int hp;
    [JsonConverter(typeof(LevelNumberConverter))] public int hr;
    [JsonConverter(typeof(LevelNumberConverter))] public int er;
    [JsonConverter(typeof(LevelNumberConverter))] public int df;
    [JsonConverter(typeof(LevelNumberConverter))] public int hb;

    // Records come from other players' uploads: a null name or list would stop the hero's set-up.
    void IJsonOnDeserialized.OnDeserialized()
    {
        equip ??= "";
        skill ??= new();
    }
}
