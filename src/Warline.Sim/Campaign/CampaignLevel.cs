using Warline.Config;

namespace Warline.Sim.Campaign;

/// <summary>A level of a land: its place in the land, whether it has two formations, and its stored enemy formation.</summary>
public sealed record CampaignLevel(CampaignLand land, int index, string chineseName, bool isDouble, string formationText)
{
    /// <summary>A fresh record of the enemy: a battle may change the record it is handed.</summary>
    public FormationJson Enemy() => FormationJson.Parse(formationText);

    /// <summary>"land 3 白石关, level 2 箭塔之下".</summary>
    public string label => $"land {land.id} {land.chineseName}, level {index + 1} {chineseName}";

    /// <summary>The stem of its files: "L03-2".</summary>
    public string fileStem => $"L{land.id:00}-{index + 1}";
}
