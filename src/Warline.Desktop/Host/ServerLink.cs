using Warline.UI.Main;

namespace Warline.Desktop.Host;

/// <summary>
/// The game server the game talks to: the one at a given address, or one started inside this
/// process on 127.0.0.1 when no address is set.
/// </summary>
public sealed class ServerLink : IDisposable
{
    /// <summary>The settings key of the server's base URL; empty means the embedded server.</summary>
    public const string ServerUrlKey = "ServerUrl";

    private ServerLink(string url) => this.url = url;

    public string url { get; }

    public static ServerLink? Open(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var u) || (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps))
            throw new StartupException($"the server address \"{url}\" is not an http:// or https:// URL");
        return new ServerLink(url.TrimEnd('/'));
    }

    /// <summary>Points the game's calls at this server.</summary>
    public void Configure(GameApp app) { }

    public void Dispose() { }
}
