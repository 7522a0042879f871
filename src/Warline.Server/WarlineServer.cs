/*
 * Puts the game server together and brings it up. Build turns the options into a web application
 * with its listener, logging, singleton services, token authentication, rate limit and endpoint
 * groups. StartAsync calls Build, migrates and seeds the store, and only then starts listening, so
 * that no request meets an unprepared store. On success the caller owns the returned application;
 * if migration or startup fails, StartAsync disposes of it before the exception goes on.
 */
using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.RateLimiting;
using Warline.Server.Game;
using Warline.Server.Http;
using Warline.Server.Rules;
using Warline.Server.Storage;

namespace Warline.Server;

/// <summary>Builds and starts the game server: storage, the token scheme, the rate limits and one endpoint per call of the game.</summary>
public static class WarlineServer
{
    /// <summary>Builds the server, migrates and seeds its store, and starts listening.</summary>
    public static async Task<WebApplication> StartAsync(ServerOptions options, CancellationToken cancel = default)
    {
        // Build stays outside the try: if it throws, there is no application yet to dispose of.
        var app = Build(options);
        var seed = app.Services.GetRequiredService<SeedData>();
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Warline.Server");
        log.LogInformation("store: {Store}", StoreName(options));
        try
        {
            // This first request for the repository is what constructs it, since Build registers
            // only a factory. It has to finish before the host starts listening.
            await app.Services.GetRequiredService<IGameRepository>().MigrateAsync(seed, app.Services.GetRequiredService<GameClock>().NowMs);
            await app.StartAsync(cancel);
        }
        catch
        {
            // The store's connections close with the host, so that the file can be moved or tried again.
            await app.DisposeAsync();
            throw;
        }
        log.LogInformation("required game version {Version}, downloaded from {Link}", options.RequiredVersion,
            app.Services.GetRequiredService<DownloadLink>().Value);
        if (options.AnnounceReady)
        {
            // Written only after the start has succeeded, so a process that waits for this line
            // can connect at once. By then Urls holds the addresses actually bound, for instance
            // the real port where port 0 was asked for.
            foreach (var url in app.Urls) Console.Out.WriteLine($"listening on {url}");
            Console.Out.Flush();
        }
        return app;
    }

    /// <summary>The store as the log names it: the file, or the PostgreSQL host and database (never the password).</summary>
    private static string StoreName(ServerOptions options)
    {
        // The path cannot be missing here: Build has already refused options that name neither
        // store.
        if (string.IsNullOrEmpty(options.PostgresConnectionString)) return "SQLite " + Path.GetFullPath(options.SqlitePath!);
        var b = new Npgsql.NpgsqlConnectionStringBuilder(options.PostgresConnectionString);
        return $"PostgreSQL {b.Host}:{b.Port}/{b.Database}";
    }

    /// <summary>
    /// Wires everything up without listening or touching the store's schema. The seed data and the
    /// game tables are loaded right here, so a failure in either comes out of this call.
    /// </summary>
    public static WebApplication Build(ServerOptions options)
    {
        if (string.IsNullOrEmpty(options.SqlitePath) && string.IsNullOrEmpty(options.PostgresConnectionString))
            throw new ArgumentException("a SQLite file or a PostgreSQL connection string is needed", nameof(options));

        // The slim host: no middleware the game does not use; HTTPS stays available for --urls https://...
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = Array.Empty<string>(),
            ApplicationName = typeof(WarlineServer).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(k =>
        {
            // Kestrel itself refuses a larger body, before an endpoint has read it whole.
            k.Limits.MaxRequestBodySize = Body.MaxBytes;
            k.AddServerHeader = false;
        });
        // The builder's default providers go first, then exactly one of three sources is used: the
        // caller's own set-up, else the host process's log, else the server's log.
        builder.Logging.ClearProviders();
        if (options.ConfigureLogging != null) options.ConfigureLogging(builder.Logging);
        // The host process's log, which it keeps and disposes: the server's lines join its own.
        else if (options.Logs != null) builder.Services.AddSingleton(options.Logs);
        else ServerLog.Configure(builder.Logging);

        var services = builder.Services;
        services.AddSingleton(options);
        services.AddSingleton<GameClock>();
        services.AddSingleton(SeedData.LoadEmbedded());
        // PostgreSQL wins when both stores are given. Because a factory makes the repository, the
        // container owns it and disposes of it along with the application.
        services.AddSingleton<IGameRepository>(_ => string.IsNullOrEmpty(options.PostgresConnectionString)
            ? new SqliteGameRepository(options.SqlitePath!, options.SqliteWalLimitBytes)
            : new PostgresGameRepository(options.PostgresConnectionString));
        services.AddSingleton<PasswordPool>();
        services.AddSingleton<Passwords>();
        services.AddSingleton<SessionCache>();
        services.AddSingleton<DownloadLink>();
        services.AddSingleton<DailyGift>();
        services.AddSingleton<StockMarket>();
        services.AddSingleton<Challenge>();
        services.AddSingleton(GameTables.Load(options.AssetsRoot));
        services.AddSingleton<DevelopmentRules>();
        services.AddSingleton<ProfileRules>();
        services.AddSingleton<FormationRules>();
        services.AddSingleton<ReplayReferee>();
        services.AddSingleton<VictoryCheck>();
        services.AddSingleton<ClaimsInFlight>();
        // Nothing is encrypted for clients (no cookies): keep no key ring on disk.
        services.AddSingleton<IDataProtectionProvider>(new EphemeralDataProtectionProvider());
        services.AddAuthentication(TokenAuthHandler.SchemeName)
            .AddScheme<AuthenticationSchemeOptions, TokenAuthHandler>(TokenAuthHandler.SchemeName, null);
        services.AddAuthorization();
        services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            // Each remote address has a count of its own, which starts afresh with every window.
            // The policy touches only the endpoints that ask for it by this name.
            limiter.AddPolicy(AccountEndpoints.AuthLimit, context => RateLimitPartition.GetFixedWindowLimiter(
                context.Connection.RemoteIpAddress?.ToString() ?? "",
                _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = options.AuthPermitLimit,
                    Window = options.AuthWindow,
                    QueueLimit = 0,
                }));
            // Tells the client how long to wait. The limiter's remaining time is rounded up and is
            // at least one second, so 12.3 s gives 13 and 0.2 s gives 1; without that figure the
            // whole window is named.
            limiter.OnRejected = (rejected, _) =>
            {
                var response = rejected.HttpContext.Response;
                var seconds = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait)
                    ? Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds))
                    : (int)Math.Ceiling(options.AuthWindow.TotalSeconds);
                response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
                // The reason phrase travels only over HTTP/1.1; HTTP/2 has no place for it, so
                // clients there have just the status and the header.
                var feature = rejected.HttpContext.Features.Get<IHttpResponseFeature>();
                if (feature != null) feature.ReasonPhrase = "Too Many Requests: try again later";
                return ValueTask.CompletedTask;
            };
        });

        var app = builder.Build();
        // The limiter runs before authentication, so a rejected request costs no token check.
        // Authorization must follow authentication, because it judges the user which that step
        // establishes.
        app.UseRateLimiter();
        app.UseAuthentication();
        app.UseAuthorization();
        AccountEndpoints.Map(app);
        WorldEndpoints.Map(app);
        FormationEndpoints.Map(app);
        DemonEndpoints.Map(app);
        GoldEndpoints.Map(app);
        return app;
    }
}
