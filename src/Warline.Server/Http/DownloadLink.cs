using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Warline.Server.Http;

/// <summary>
/// Where a player of another game version is sent: the DownloadLink setting, else this server's own
/// download page at the address it listens on. Never built from a request, whose Host header the
/// caller writes.
/// </summary>
public sealed class DownloadLink
{
    public const string Page = "/download";

    private static readonly HashSet<string> AnyHost = new(StringComparer.Ordinal) { "*", "+", "0.0.0.0", "[::]", "::" };

    private readonly Lazy<string> value;

    public DownloadLink(ServerOptions options, IServer server)
    {
        // Read at the first login, when the server listens and a port 0 has become a real one.
        value = new Lazy<string>(() => options.DownloadLink.Length > 0
            ? options.DownloadLink
            : PageAt(server.Features.Get<IServerAddressesFeature>()?.Addresses ?? []));
    }

    public string Value => value.Value;

    /// <summary>The download page at the first address that names a host; an any-address stands for this machine's name.</summary>
    public static string PageAt(IEnumerable<string> addresses)
    {
        var parsed = addresses.Select(BindingAddress.Parse).ToList();
        if (parsed.Count == 0) return Page;
        var address = parsed.FirstOrDefault(a => !AnyHost.Contains(a.Host)) ?? parsed[0];
        var host = AnyHost.Contains(address.Host) ? Dns.GetHostName() : address.Host;
        var port = address.Port.ToString(CultureInfo.InvariantCulture);
        return $"{address.Scheme}://{host}:{port}{address.PathBase.TrimEnd('/')}{Page}";
    }
}
