/*
 * Tests the client's requests against real sockets on the local machine, with CannedServer giving
 * prepared answers. Each test builds a Game, which points the static BaseClient at the server and
 * hands it the scene's Post for completions. A request is then sent, and StepUntil steps frames
 * until its callback has left a trace. Tests of failures without a callback also install a
 * ScenesManager and watch its history shrink.
 */
using System.Net;
using System.Net.Sockets;
using Warline.Client;
using Warline.Platform;
using Warline.Server.Tests.Fixtures;
using Warline.UI.Main;

namespace Warline.Server.Tests.Client;

/// <summary>The request frame on the wire: headers, bodies, reason phrases, failures without a response, and frame-thread completions.</summary>
public sealed class BaseClientTests
{
    /// <summary>
    /// The least of a running game that the client needs: a scene to step, a store and a configured
    /// transport. It works through static state, so the Game built last is the one requests go
    /// through.
    /// </summary>
    private sealed class Game
    {
        public readonly Scene scene = new("Test");
        public readonly DataManager store = new(new SettingsStore(null), new AssetRegistry());
        public readonly List<string> loaded = new();

        public Game(string url, TimeSpan? timeout = null)
        {
            // The rules are reset and the store replaced before the client is configured, so that
            // nothing left by an earlier Game is picked up.
            RulesState.Reset();
            DataManager.It = store;
            BaseClient.Configure(url, new HttpTransport(timeout ?? TimeSpan.FromSeconds(20)), scene.Post);
        }

        /// <summary>Runs frames until the condition holds.</summary>
        public void StepUntil(Func<bool> done, double seconds = 20)
        {
            // The deadline turns a completion that never comes into a failed test instead of a
            // hang.
            var deadline = DateTime.UtcNow.AddSeconds(seconds);
            while (!done())
            {
                Assert.True(DateTime.UtcNow < deadline, "no completion in time");
                // Completions are posted to the scene, so without this step no callback would run,
                // however long the test waited.
                scene.Step(1 / 60f);
                Thread.Sleep(2);
            }
        }
    }

    [Fact]
    public void Headers_and_body_go_out_as_the_game_sends_them()
    {
        using var server = new CannedServer(_ => Task.FromResult<string?>(CannedServer.Response(200, "OK")));
        // The base address ends in a slash and the path starts with one; the request line checked
        // below must still hold a single slash.
        var game = new Game(server.BaseUrl + "/");
        var done = 0;
        BaseClient.Get("/data/world/list", _ => done++, null);
        game.StepUntil(() => done == 1);
        // Set only after the first request is done, so one test covers both cases: no
        // Authorization header without a token, and the bare token once there is one.
        game.store.user.authorization = "tok.EN-42_x";
        BaseClient.Post("/data/barrier", "{\"chineseName\":\"关卡\"}", _ => done++, null);
        game.StepUntil(() => done == 2);

        var requests = server.requests.ToArray();
        var get = requests[0].Split("\r\n");
        Assert.Equal("GET /data/world/list HTTP/1.1", get[0]);
        Assert.Contains("Content-Type: application/json;charset=UTF-8", get);
        Assert.Contains("Access-Control-Allow-Origin: *", get);
        Assert.DoesNotContain(get, l => l.StartsWith("Authorization", StringComparison.OrdinalIgnoreCase));

        var post = requests[1].Split("\r\n");
        Assert.Equal("POST /data/barrier HTTP/1.1", post[0]);
        Assert.Contains("Authorization: tok.EN-42_x", post);
        // The body must follow the blank line with its Chinese characters as they are, not
        // escaped.
        Assert.EndsWith("\r\n\r\n{\"chineseName\":\"关卡\"}", requests[1]);
    }

    [Fact]
    public void Failures_give_the_reason_phrase_or_return_to_the_previous_scene()
    {
        using var server = new CannedServer(_ => Task.FromResult<string?>(CannedServer.Response(418, "Teapot Says No", "{}")));
        var game = new Game(server.BaseUrl);
        var shell = new ScenesManager(new RecordingLoader());
        ScenesManager.It = shell;
        shell.history.Push("Main");

        string? message = null;
        BaseClient.Get("/gold/mail", _ => Assert.Fail("not a success"), msg => message = msg);
        game.StepUntil(() => message != null);
        Assert.Equal("Teapot Says No", message);
        // With a failure callback the message goes to the caller and the history stays as it was;
        // the next request has no callback, and the same answer takes the scene back.
        Assert.Single(shell.history);

        BaseClient.Get("/gold/mail", null, null);
        game.StepUntil(() => shell.history.Count == 0);
    }

    [Fact]
    public void A_request_without_response_completes_through_the_failure_path()
    {
        int closedPort;
        // Port 0 lets the system choose a free port; leaving the block closes the listener, so a
        // connection to that port should be refused.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            closedPort = ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        var game = new Game($"http://127.0.0.1:{closedPort}");
        string? refused = null;
        BaseClient.Get("/data/world/list", _ => Assert.Fail("no server"), msg => refused = msg);
        game.StepUntil(() => refused != null);
        Assert.Equal(HttpTransport.NoResponse, refused);

        using var silent = new CannedServer(_ => Task.FromResult<string?>(null));
        // One second for the transport is well inside the 20 seconds StepUntil allows, so the
        // request's own timeout ends the wait.
        game = new Game(silent.BaseUrl, TimeSpan.FromSeconds(1));
        string? timedOut = null;
        BaseClient.Put("/user", "{}", _ => Assert.Fail("no answer"), msg => timedOut = msg);
        game.StepUntil(() => timedOut != null);
        Assert.Equal(HttpTransport.NoResponse, timedOut);
    }

    [Fact]
    public void Completions_run_on_the_frame_thread_one_at_a_time_in_the_order_they_finish()
    {
        // Holds back the first answer, so the finishing order is the reverse of the sending order.
        var release = new TaskCompletionSource();
        using var server = new CannedServer(async request =>
        {
            // The first request is answered only when the test says so, after the second.
            if (request.StartsWith("GET /slow")) await release.Task;
            return CannedServer.Response(200, "OK", request.StartsWith("GET /slow") ? "slow" : "");
        });
        var game = new Game(server.BaseUrl);
        // StepUntil steps the scene on the thread that calls it, so the test's own thread is the
        // frame thread.
        var frameThread = Environment.CurrentManagedThreadId;
        var order = new List<string>();
        var running = 0;
        void Done(string res)
        {
            Assert.Equal(frameThread, Environment.CurrentManagedThreadId);
            // The counter is raised on entry and lowered on exit, so a second completion running
            // at the same time would see 2.
            Assert.Equal(1, Interlocked.Increment(ref running));
            order.Add(res.Length == 0 ? "empty" : res);
            Interlocked.Decrement(ref running);
        }
        BaseClient.Get("/slow", Done, null);
        BaseClient.Get("/fast", Done, null);
        // Gives the fast answer time to arrive while no frame is stepped, so an empty list shows
        // that completions wait for a frame.
        Thread.Sleep(300);
        Assert.Empty(order); // nothing runs between frames
        game.StepUntil(() => order.Count == 1);
        release.SetResult();
        game.StepUntil(() => order.Count == 2);
        Assert.Equal(new[] { "empty", "slow" }, order);
    }

    [Fact]
    public void An_unreadable_answer_is_a_failure_not_a_crash()
    {
        // The status is 200, so only reading the body can fail; the outcome must match that of a
        // failed request, with the scene going back and no worlds stored.
        using var server = new CannedServer(_ => Task.FromResult<string?>(CannedServer.Response(200, "OK", "<html>oops</html>")));
        var game = new Game(server.BaseUrl);
        var shell = new ScenesManager(new RecordingLoader());
        ScenesManager.It = shell;
        shell.history.Push("Main");
        DataClient.SelectWorldList();
        game.StepUntil(() => shell.history.Count == 0);
        Assert.Empty(game.store.dataWorld);
    }

    /// <summary>
    /// Satisfies ScenesManager without loading anything: each scene is said to exist and LoadScene
    /// does nothing, so the tests can follow navigation by the history alone.
    /// </summary>
    private sealed class RecordingLoader : ISceneLoader
    {
        public string activeSceneName => "World";
        public bool changePending => false;
        public bool HasScene(string sceneName) => true;
        public void LoadScene(string sceneName) { }
        public AsyncSceneLoad LoadSceneAsync(string sceneName) => new(sceneName);
#pragma warning disable CS0067
        /// <summary>
        /// The interface requires this event but nothing here raises it, hence the silenced
        /// warning.
        /// </summary>
        public event Action<Scene>? sceneLoaded;
#pragma warning restore CS0067
    }
}
