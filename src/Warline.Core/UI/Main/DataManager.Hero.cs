using System.Text.Json;
using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>Each hero's development record: worn piece, learned skills and sins levels.</summary>
public partial class DataManager
{
    /// <summary>
    /// The hero's record as a JSON object: the member of config named by the hero, or in developer
    /// mode the settings text under the hero's name. A fresh record is stored first when there is none.
    /// </summary>
    public JsonObject GetHeroJson(string heroName)
    {
        if (GetDevOpen())
        {
            var text = settings.GetString(heroName);
            if (!string.IsNullOrEmpty(text))
            {
                try
                {
                    if (JsonNode.Parse(text) is JsonObject parsed) return parsed;
                }
                catch (JsonException) { }
                Log.Warn($"developer hero record {heroName} is damaged; a fresh one is stored");
            }
            var fresh = WireJson.ToNode(new HeroData());
            settings.SetString(heroName, fresh.ToJsonString(WireJson.Options));
            return fresh;
        }
        if (config[heroName] is JsonObject member) return member;
        var created = WireJson.ToNode(new HeroData());
        config[heroName] = created;
        return created;
    }

    public HeroData GetHeroData(string heroName)
    {
        var node = GetHeroJson(heroName);
        try
        {
            return WireJson.FromNode<HeroData>(node);
        }
        catch (JsonException e)
        {
            // A member of the wrong type: fight with a fresh record, keep the stored one untouched.
            Log.Warn($"hero record {heroName} could not be read ({e.Message}); a fresh record is used");
            return new HeroData();
        }
    }

    public void SetHeroData(string heroName, HeroData heroData) => SetHeroJson(heroName, WireJson.ToNode(heroData));

    /// <summary>Stores a ready JSON object as the hero's record, unchanged.</summary>
    public void SetHeroJson(string heroName, JsonObject heroJson)
    {
        if (GetDevOpen())
        {
            settings.SetString(heroName, heroJson.ToJsonString(WireJson.Options));
            return;
        }
        if (!ReferenceEquals(config[heroName], heroJson))
            config[heroName] = heroJson.Parent == null ? heroJson : heroJson.DeepClone();
    }

    /// <summary>Puts a piece on; empty text takes the worn piece off.</summary>
    public void SetHeroEquip(string heroName, string equip)
    {
        var data = GetHeroData(heroName);
        data.equip = equip;
        SetHeroData(heroName, data);
    }

    public void AddHeroSkill(string heroName, string skill)
    {
        var data = GetHeroData(heroName);
        data.skill.Add(skill);
        SetHeroData(heroName, data);
    }

    public void RmHeroSkill(string heroName, string skill)
    {
        var data = GetHeroData(heroName);
        data.skill.Remove(skill);
        SetHeroData(heroName, data);
    }

    public void SetHeroSins(string heroName, string key, int value)
    {
        var node = GetHeroJson(heroName);
        node[key] = value;
        SetHeroJson(heroName, node);
    }

    /// <summary>One sins level; an absent key is stored as 0 first.</summary>
    public int GetHeroSins(string heroName, string key)
    {
        var node = GetHeroJson(heroName);
        if (node[key] is JsonValue v && v.TryGetValue<int>(out var n)) return n;
        if (node[key] is JsonValue d && d.TryGetValue<double>(out var f)) return (int)f;
        node[key] = 0;
        SetHeroJson(heroName, node);
        return 0;
    }

    /// <summary>
    /// The piece the hero wears in battle. While the demon army's morale stands at its goal our
    /// heroes wear the fourth piece of their table whatever they chose; otherwise the chosen piece,
    /// or null when the table has none of that name. Other names get an empty piece.
    /// </summary>
    public EquipItem? GetHeroEquip(string heroName, string? equip, bool ourSide)
    {
        var list = heroConfig.EquipOf(heroName);
        if (list == null) return new EquipItem();
        if (ourSide && barrierVo.morale >= RoleNum.DemonMorale && list.Count > 3) return list[3];
        foreach (var piece in list)
            if (piece.englishName == equip) return piece;
        return null;
    }

    /// <summary>
    /// A sins level held to what the sins table can give: 0 up to the item's highest level, or up to
    /// the general level bound when no table is loaded or it lacks the key.
    /// </summary>
    public static int SinsLevel(string key, int value)
    {
        var item = Exists ? It.heroConfig.sinsList.FirstOrDefault(s => s.englishName == key) : null;
        var highest = item == null ? RoleNum.ScienceLevel[1] : Math.Max(0, item.levelList.Count - 1);
        return Math.Clamp(value, 0, highest);
    }
}
