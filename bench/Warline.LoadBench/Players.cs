/*
 * Makes the HTTP client that the load runs share and turns names into logged-in users.
 * LoginAllAsync runs LoginAsync for all players at once, and a refused registration or login
 * throws, which ends the run before any load is sent.
 */
using System.Net;
using System.Text;
using Warline.Config;

namespace Warline.LoadBench;

/// <summary>Registers and logs in the benchmark's players; each keeps its own token.</summary>
public static class Players
{
    /// <summary>
    /// Over HTTP/1.1 each request in progress holds a connection, so beyond 1024 at once requests
    /// would queue in the client and lengthen the measured times.
    /// </summary>
    public static HttpClient NewClient() => new(new SocketsHttpHandler
    {
        MaxConnectionsPerServer = 1024,
        PooledConnectionIdleTimeout = TimeSpan.FromMinutes(5),
    })
    { Timeout = TimeSpan.FromSeconds(30), DefaultRequestVersion = HttpVersion.Version11 };

    public static async Task<User> LoginAsync(HttpClient http, string url, string name, string password, bool register)
    {
        var credentials = WireJson.ToJson(new User { userName = name, userPwd = password });
        if (register)
        {
            using var r = await http.PostAsync(url + "/user/register", new StringContent(credentials, Encoding.UTF8, "application/json"));
            if (!r.IsSuccessStatusCode) throw new InvalidOperationException($"register {name}: {(int)r.StatusCode} {r.ReasonPhrase}");
        }
        using var login = await http.PostAsync(url + "/user/login", new StringContent(credentials, Encoding.UTF8, "application/json"));
        if (!login.IsSuccessStatusCode) throw new InvalidOperationException($"login {name}: {(int)login.StatusCode} {login.ReasonPhrase}");
        return WireJson.FromJson<User>(await login.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Name and password follow from prefix and index alone, so a later call with register false
    /// reaches the same accounts. Results come in index order, which callers use to match users
    /// with their own arrays.
    /// </summary>
    public static Task<User[]> LoginAllAsync(HttpClient http, string url, int count, string prefix, bool register) =>
        Task.WhenAll(Enumerable.Range(0, count).Select(i => LoginAsync(http, url, $"{prefix}{i}", "bench-password-" + i, register)));
}
