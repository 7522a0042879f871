using Warline.Config;

namespace Warline.Sim.Campaign;

/// <summary>
/// The battle events of a land visit as the game draws them: one after each first victory, uniformly
/// from the roster's event list and with replacement; the n-th level (from 0) is fought with the n
/// drawn before it. The draws are seeded by the land, so every run sees the same visit.
/// </summary>
public static class CampaignEvents
{
    public static List<List<string>> Draw(CampaignLand land, IReadOnlyList<EventItem> eventList, int seed)
    {
        var random = new Random(seed * 7919 + land.id);
        var drawn = new List<string>();
        var perLevel = new List<List<string>>();
        foreach (var _ in land.levels)
        {
            perLevel.Add(drawn.ToList());
            if (eventList.Count > 0) drawn.Add(eventList[random.Next(eventList.Count)].englishName!);
        }
        return perLevel;
    }
}
