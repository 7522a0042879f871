using Microsoft.Data.Sqlite;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Gold;
using Warline.UI.Main;

namespace Warline.Server.Tests.Fixtures;

/// <summary>
/// A player whose game has the real main menu and the real gold screen over the real server, with
/// the game's tables; everything is done by clicking and typing on the screens' controls.
/// </summary>
public sealed class GoldRoadPlayer
{
    public readonly TestServer server;
    public readonly Player p;

    public GoldRoadPlayer(TestServer server)
    {
        this.server = server;
        p = new Player(server.BaseUrl);
        p.store.settings.SetInt(DataManager.Initialized, 1);
        p.store.InitData();
        GoldPrefabs.Register(p.store.assets);
        p.app.Register(ScenesManager.SceneMain, MainSceneBuilder.Build);
        p.app.Register(ScenesManager.SceneGold, GoldSceneBuilder.Build);
    }

    public Scene scene => p.app.current!;
    public DataManager store => p.store;

    public void Click(string path)
    {
        UiTest.Click(scene, path);
        Settle();
    }

    /// <summary>Whether a click on the control would act now (shown and interactable).</summary>
    public bool Clickable(string path) => UiFind.Find(scene, path) is { } go && go.activeInHierarchy && go.GetComponent<Selectable>() is { } s && s.IsActive();

    public void Type(string path, string text) => UiTest.Type(scene, path, text);

    public string Text(string path) => UiTest.TextOf(scene, path);

    /// <summary>Runs frames until the scene has come and stepped, then until its calls have completed.</summary>
    public void Until(string sceneName)
    {
        for (var i = 0; p.app.activeSceneName != sceneName || p.app.current!.frameCount < 2; i++)
        {
            if (i > 600) throw new TimeoutException($"scene {sceneName} did not come; still {p.app.activeSceneName}\n" + string.Join("\n", server.Logs.lines.Where(l => l.Contains("refused"))));
            p.app.Frame(1 / 60f);
        }
        Settle();
    }

    public void Settle() => p.Settle();

    /// <summary>The record the server keeps, read by a login of its own.</summary>
    public User Stored()
    {
        var answer = Wire.Send(server.BaseUrl, "POST", "/user/login", WireJson.ToJson(new User { userName = p.name, userPwd = p.password }));
        Assert.Equal(200, answer.status);
        return WireJson.FromJson<User>(answer.body);
    }

    /// <summary>The holding the server keeps.</summary>
    public UserStock StoredHolding(int stockId) =>
        WireJson.FromJson<UserStock>(Wire.Send(server.BaseUrl, "GET", $"/gold/stock?userId={store.user.id}&stockId={stockId}", null, p.token).body);

    /// <summary>A delivery the server writes for the player, as it does for a reward.</summary>
    public void Deliver(string title, int gold, int medal)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = server.SqlitePath, DefaultTimeout = 30, Pooling = false }.ToString());
        connection.Open();
        using var insert = connection.CreateCommand();
        insert.CommandText = "INSERT INTO mails (user_id, mail_key, title, gold, medal, created_at) VALUES ($u, $k, $t, $g, $m, 0)";
        insert.Parameters.AddWithValue("$u", store.user.id);
        insert.Parameters.AddWithValue("$k", "test:" + Guid.NewGuid().ToString("N"));
        insert.Parameters.AddWithValue("$t", title);
        insert.Parameters.AddWithValue("$g", gold);
        insert.Parameters.AddWithValue("$m", medal);
        Assert.Equal(1, insert.ExecuteNonQuery());
    }
}
