using System.Text.Json;
using Warline.Platform;
using Warline.UI.Main;
using ErrorCallback = Warline.Client.ErrorBack;

namespace Warline.Client;

/// <summary>
/// The request frame: turns a path into a request to the game server with the fixed headers and
/// the player's token, sends it without waiting, and delivers its completion on the frame thread,
/// one at a time, to the caller's success or error callback (or the default failure action).
/// </summary>
public static class BaseClient
{
    public const string ContentType = "application/json;charset=UTF-8";

    /// <summary>The reason handed on when a success body cannot be read as the record asked for.</summary>
    public const string UnreadableResponse = "Unreadable Response";

    [ThreadStatic] private static string? baseUrl;
    [ThreadStatic] private static IHttpTransport? transport;
    [ThreadStatic] private static Action<Action>? post;

    /// <summary>The server base URL (scheme, host and port, no trailing slash), a deployment setting.</summary>
    public static string BaseUrl
    {
        get => baseUrl ?? "";
        set => baseUrl = value.TrimEnd('/');
    }

    /// <summary>
    /// Points this game thread's requests at a server. <paramref name="post"/> queues a completion
    /// to the frame thread; without one, completions go to the running <see cref="GameApp"/>.
    /// </summary>
    public static void Configure(string serverUrl, IHttpTransport httpTransport, Action<Action>? frameQueue = null)
    {
        BaseUrl = serverUrl;
        transport = httpTransport;
        post = frameQueue;
    }

    public static string Uri(string uri) => BaseUrl + uri;

    [ThreadStatic] private static HttpOutcome? lastFailure;

    /// <summary>The failure being handed to an error callback now (its status and wait), for callers that say more than the reason.</summary>
    public static HttpOutcome? LastFailure => lastFailure;

    /// <summary>The default failure action: back to the previous scene.</summary>
    public static void ErrorBack() => ScenesManager.It?.ReturnScene();

    public static void Get(string uri, SuccessBack? successBack, ErrorCallback? errorBack) => Send("GET", uri, null, successBack, errorBack);

    public static void Delete(string uri, SuccessBack? successBack, ErrorCallback? errorBack) => Send("DELETE", uri, null, successBack, errorBack);

    public static void Post(string uri, string raw, SuccessBack? successBack, ErrorCallback? errorBack) => Send("POST", uri, raw, successBack, errorBack);

    public static void Put(string uri, string raw, SuccessBack? successBack, ErrorCallback? errorBack) => Send("PUT", uri, raw, successBack, errorBack);

    /// <summary>The headers of every request, in order; the token only when there is one, as it is.</summary>
    public static List<KeyValuePair<string, string>> Headers()
    {
        var headers = new List<KeyValuePair<string, string>>
        {
            new("Content-Type", ContentType),
            new("Access-Control-Allow-Origin", "*"),
        };
        var token = DataManager.Exists ? DataManager.It.user.authorization : null;
        if (!string.IsNullOrEmpty(token)) headers.Add(new("Authorization", token));
        return headers;
    }

    private static void Send(string method, string uri, string? raw, SuccessBack? successBack, ErrorCallback? errorBack)
    {
        var http = transport ?? throw new InvalidOperationException("the server connection is not configured (BaseClient.Configure)");
        var deliver = post ?? (GameApp.It is { } app ? app.Post : (Action<Action>?)null)
            ?? throw new InvalidOperationException("no frame queue for server completions");
        var call = new HttpCall(method, Uri(uri), Headers(), raw);
        http.Send(call, outcome => deliver(() => Complete(outcome, successBack, errorBack)));
    }

    /// <summary>Runs on the frame thread: the success callback with the body, else the error callback or the default failure.</summary>
    internal static void Complete(HttpOutcome outcome, SuccessBack? successBack, ErrorCallback? errorBack)
    {
        if (outcome.success)
        {
            if (successBack == null) return;
            try
            {
                successBack(outcome.body);
                return;
            }
            catch (JsonException)
            {
                // A body that is not the record asked for is a failed request, not a crash of the frame.
                Log.Warn($"unreadable response from the server ({outcome.status})");
                outcome = outcome with { success = false, reason = UnreadableResponse };
            }
        }
        lastFailure = outcome;
        if (errorBack != null) errorBack(outcome.reason);
        else ErrorBack();
    }
}
