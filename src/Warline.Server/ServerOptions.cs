namespace Warline.Server;

/// <summary>Everything a server instance is started with; defaults are those of a public server.</summary>
public sealed class ServerOptions
{
    /// <summary>SQLite database file; used when no PostgreSQL connection string is given.</summary>
    public string? SqlitePath { get; set; }

    /// <summary>Size past which the SQLite write-ahead log is emptied while writes go on.</summary>
    public long SqliteWalLimitBytes { get; set; } = Storage.SqliteGameRepository.DefaultWalLimitBytes;

    /// <summary>PostgreSQL connection string; when set, PostgreSQL is the store.</summary>
    public string? PostgresConnectionString { get; set; }

    /// <summary>The game's assets folder with its tables (assets/Text); null finds it as the game does.</summary>
    public string? AssetsRoot { get; set; }

    /// <summary>Threads that play claimed victories again, beside the request threads.</summary>
    public int ReplayThreads { get; set; } = Math.Max(1, Environment.ProcessorCount / 4);

    /// <summary>Replays that may wait for those threads; further victory claims are answered 503.</summary>
    public int ReplayQueueLimit { get; set; } = 64;

    /// <summary>Battle time a replay is played for at most; one still undecided then is no victory.</summary>
    public double ReplayBattleSeconds { get; set; } = 600;

    /// <summary>The worker's own time a replay may take at most; past it the battle is stopped and is no victory.</summary>
    public double ReplayWallSeconds { get; set; } = 30;

    /// <summary>Levels one player may upload and keep (each formation text at most 64 KiB).</summary>
    public int PlayerLevelQuota { get; set; } = 50;

    /// <summary>Addresses to listen on (Kestrel URL form); port 0 picks a free port.</summary>
    public string Urls { get; set; } = "http://127.0.0.1:5080";

    /// <summary>The game version a client must run to log in.</summary>
    public string RequiredVersion { get; set; } = Warline.Client.GameVersion.Text;

    /// <summary>Where the required version is downloaded; empty: the server's own download page.</summary>
    public string DownloadLink { get; set; } = "";

    /// <summary>Register and login requests allowed per client address in each window.</summary>
    public int AuthPermitLimit { get; set; } = 10;

    public TimeSpan AuthWindow { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>Failed logins an account takes, from any address, before each next one must wait.</summary>
    public int LoginFreeFailures { get; set; } = 5;

    /// <summary>The longest wait between logins of an account after failed ones (the wait doubles from a second).</summary>
    public TimeSpan LoginMaxWait { get; set; } = TimeSpan.FromMinutes(5);

    /// <summary>Threads that hash passwords, beside the request threads.</summary>
    public int PasswordThreads { get; set; } = Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>Password hashes that may wait for those threads; further registers and logins are answered 503.</summary>
    public int PasswordQueueLimit { get; set; } = 128;

    public TimeSpan TokenLifetime { get; set; } = TimeSpan.FromDays(30);

    /// <summary>PBKDF2 iterations of the password hash (never below 210,000).</summary>
    public int PasswordIterations { get; set; } = 210_000;

    /// <summary>Coins on a new account (the welcome mail brings more).</summary>
    public int StartGold { get; set; } = 1000;

    /// <summary>The server's clock; tests move it to expire tokens and codes and to move prices.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Offset of the game's calendar day from UTC (China Standard Time).</summary>
    public TimeSpan DayOffset { get; set; } = TimeSpan.FromHours(8);

    /// <summary>Writes the "listening on URL" line to standard output once ready.</summary>
    public bool AnnounceReady { get; set; }

    /// <summary>Replaces the console log (tests capture the lines).</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; set; }

    /// <summary>The log of the process the server runs in (the game's); the server writes there instead of a console of its own.</summary>
    public ILoggerFactory? Logs { get; set; }
}
