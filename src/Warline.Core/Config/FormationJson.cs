using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Warline.Config;

/// <summary>
/// The formation record: main, deputy, obstacle and trap lists, the owner, and the owner's science,
/// rune and hero levels. Stored and sent as indented JSON text (<see cref="ToText"/>); members are
/// written in declaration order, every one of them, unset texts as null.
/// </summary>
public class FormationJson : IJsonOnDeserialized
{
    public List<BattleGridJson> mList = new();
    public List<BattleGridJson> dList = new();
    /// <summary>Obstacles that the owner set on the opponent's half.</summary>
    public List<BattleGridJson> oList = new();
    public List<BattleTrapJson> tList = new();
    public string? userName = "";
    public int reputation;
    /// <summary>Battlefield background; empty or null keeps the scene's.</summary>
    public string? imgName;
    /// <summary>Set only in stored level data, never by saving.</summary>
    public bool fog;

    public int ap;
    public int cr;
    public int cd;
    public int ha;
    public int hp;
    public int hr;
    public int er;
    public int df;
    public int hb;
    public int wh;

    public int Normalap;
    public int Punctureap;
    public int Magicap;
    public int Normalcr;
    public int Puncturecr;
    public int Magiccr;
    public int Normalha;
    public int Punctureha;
    public int Magicha;
    public int Normalhr;
    public int Puncturehr;
    public int Magichr;
    public int Lighthp;
    public int Clothhp;
    public int Heavyhp;
    public int Lighthb;
    public int Clothhb;
    public int Heavyhb;
    public int Lighter;
    public int Clother;
    public int Heavyer;

    public HeroData HeroHuman = new();
    public HeroData HeroOrc = new();
    public HeroData HeroWitch = new();

    /// <summary>The ten science keys, in record order.</summary>
    public static readonly string[] ScienceKeys = { "ap", "cr", "cd", "ha", "hp", "hr", "er", "df", "hb", "wh" };

    /// <summary>The 21 rune keys, in record order.</summary>
    public static readonly string[] RuneKeys =
    {
        "Normalap", "Punctureap", "Magicap", "Normalcr", "Puncturecr", "Magiccr", "Normalha", "Punctureha", "Magicha",
        "Normalhr", "Puncturehr", "Magichr", "Lighthp", "Clothhp", "Heavyhp", "Lighthb", "Clothhb", "Heavyhb",
        "Lighter", "Clother", "Heavyer",
    };

    /// <summary>The record's text form: JSON indented by two spaces.</summary>
    public string ToText() => WireJson.ToIndentedJson(this);

    /// <summary>The record as a JSON object (the enemy level lookups read it).</summary>
    public JsonObject ToNode() => WireJson.ToNode(this);

    /// <summary>
    /// Parses a formation text: absent members keep their defaults, undeclared members are ignored.
    /// Throws <see cref="System.Text.Json.JsonException"/> when the text is not a formation record.
    /// </summary>
    public static FormationJson Parse(string text) => WireJson.FromJson<FormationJson>(text);

    // Stored records come from other players' uploads: a null list or hero record would stop a battle.
    void IJsonOnDeserialized.OnDeserialized()
    {
        mList ??= new();
        dList ??= new();
        oList ??= new();
        tList ??= new();
        HeroHuman ??= new();
        HeroOrc ??= new();
        HeroWitch ??= new();
        mList.RemoveAll(e => e == null);
        dList.RemoveAll(e => e == null);
        oList.RemoveAll(e => e == null);
        tList.RemoveAll(e => e == null);
    }
}
