using Microsoft.Extensions.DependencyInjection;
using Warline.Config;
using Warline.Server.Storage;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Server;

/// <summary>The challenge gate's PvP levels are chosen by the store, which hands back only the chosen defences.</summary>
public sealed class DefenceViewTests
{
    [Fact] public Task Chosen_by_SQLite() => ChosenByTheStore(postgres: false);

    [PostgresFact] public Task Chosen_by_PostgreSQL() => ChosenByTheStore(postgres: true);

    private static async Task ChosenByTheStore(bool postgres)
    {
        await using var server = await TestServer.StartAsync(postgres);
        var store = server.Services.GetRequiredService<IGameRepository>();
        var ids = await Task.WhenAll(Enumerable.Range(0, 13).Select(i => RegisterAsync(server, $"守军{i}_{Guid.NewGuid():N}"[..12])));
        var viewer = ids[12];
        // Twelve players of reputations 1 to 6, two of each, leaving their defences one after the other.
        var players = new List<(int id, int reputation, long at)>();
        for (var i = 0; i < 12; i++)
        {
            var reputation = i % 6 + 1;
            for (var land = 1; land <= reputation; land++) await store.AddOccupationAsync(ids[i], land, 0);
            players.Add((ids[i], reputation, 1000 + i));
            await store.SaveDefenceAsync(ids[i], Defence(1, i), 1000 + i);
        }
        // The viewer's own defence is never offered; a player's earlier defence on another land is not offered again.
        await store.AddOccupationAsync(viewer, 1, 0);
        await store.SaveDefenceAsync(viewer, Defence(1, 99), 5000);
        await store.SaveDefenceAsync(ids[4], Defence(2, 44), 2000);
        players[4] = (ids[4], 5, 2000);

        List<int> Expected(IEnumerable<(int id, int reputation, long at)> candidates, int reputation, int limit) =>
            candidates.OrderBy(p => Math.Abs(p.reputation - reputation)).ThenByDescending(p => p.at).ThenBy(p => p.id)
                .Take(limit).Select(p => p.id).ToList();

        var chosen = await store.GetDefencesAsync(viewer, 4, 500, 5);
        Assert.Equal(Expected(players, 4, 5), chosen.Select(d => d.id).ToList());
        Assert.All(chosen, d => Assert.Equal(players.Single(p => p.id == d.id).reputation, d.reputation));
        var moved = Assert.Single(chosen, d => d.id == ids[4]);
        Assert.Equal((2, "{\"userName\": \"44\"}"), (moved.worldId, moved.barrierData));
        Assert.All(chosen, d => Assert.Equal((int)BarrierType.PvP, d.barrierType));

        // Only the newest rows of the others are candidates: the moved defence and the four left last.
        var recent = await store.GetDefencesAsync(viewer, 1, 5, 10);
        Assert.Equal(Expected(players.Where(p => p.at >= 1008), 1, 10), recent.Select(d => d.id).ToList());
    }

    private static DataBarrier Defence(int worldId, int mark) => new()
    {
        worldId = worldId, chineseName = "", introduce = "", barrierData = $"{{\"userName\": \"{mark}\"}}", isDouble = true,
    };

    private static async Task<int> RegisterAsync(TestServer server, string name)
    {
        var credentials = WireJson.ToJson(new User { userName = name, userPwd = "view-test-password" });
        Assert.Equal(200, (await Wire.SendAsync(server.BaseUrl, "POST", "/user/register", credentials)).status);
        var login = await Wire.SendAsync(server.BaseUrl, "POST", "/user/login", credentials);
        return WireJson.FromJson<User>(login.body).id;
    }
}
