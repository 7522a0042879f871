/*
 * Make builds a player's state through client calls and one direct request, then returns what Read
 * gets back from the server. A test can Read again later and compare the two records with SameAs.
 */
using Warline.Client;
using Warline.Config;
using Warline.Server.Tests.Flow;

namespace Warline.Server.Tests.Fixtures;

/// <summary>A player's record on a server (gold, lands, a saved formation), made through the game's own calls and read back.</summary>
public sealed record PlayerRecord(string name, string password, int gold, int[] lands, string formation)
{
    private const int Slot = 7;

    public static PlayerRecord Make(string baseUrl)
    {
        var p = new Player(baseUrl).Enter();
        p.store.user.gold = 4321;
        p.Run(UserClient.Update);
        p.store.cWorld = WorldFlow.Land(p, 1);
        p.Run(DataClient.SaveUserWorld);
        var formation = new FormationJson { userName = p.name };
        formation.mList.Add(new BattleGridJson { name = "FootMan06", pointList = { new(0, 2) } });
        var saved = Wire.Send(baseUrl, "POST", "/data/user/fm",
            WireJson.ToJson(new DataBarrier { id = p.store.user.id, fmIndex = Slot, barrierData = formation.ToText() }), p.token);
        Assert.Equal(200, saved.status);
        // Read logs in with a new Player, so the record holds what the server stored, not what
        // this client has in memory.
        return Read(baseUrl, p.name, p.password);
    }

    /// <summary>Logs in as the player and reads the record back.</summary>
    public static PlayerRecord Read(string baseUrl, string name, string password)
    {
        var p = new Player(baseUrl, name);
        p.Run(() => UserClient.Login(name, password));
        Assert.Equal(UserClient.LoggedIn, p.main.message);
        var slot = Wire.Send(baseUrl, "GET", $"/data/user/fm?id={p.store.user.id}&fmIndex={Slot}", null, p.token).body;
        // Sorting the lands lets SameAs compare them in sequence whatever order they arrive in.
        return new PlayerRecord(name, password, p.store.user.gold, p.store.user.userWorldList.Order().ToArray(), slot);
    }

    /// <summary>
    /// The record's generated equality would compare the lands arrays by reference, so two equal
    /// reads would differ; this compares their elements and leaves the password out.
    /// </summary>
    public bool SameAs(PlayerRecord other) =>
        name == other.name && gold == other.gold && lands.SequenceEqual(other.lands) && formation == other.formation;
}
