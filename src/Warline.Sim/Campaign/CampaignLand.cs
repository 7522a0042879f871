namespace Warline.Sim.Campaign;

/// <summary>A land of the seeded world with levels: its id, name, the reputation it asks for, and its levels in order.</summary>
public sealed class CampaignLand(int id, string chineseName, int reputation)
{
    public int id { get; } = id;
    public string chineseName { get; } = chineseName;
    public int reputation { get; } = reputation;
    public List<CampaignLevel> levels { get; } = new();
}
