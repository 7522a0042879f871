namespace Warline.Server;

/// <summary>The standalone server's command line: --urls URLS, --db FILE, --postgres CONNSTRING.</summary>
public static class ServerArgs
{
    public const string Usage = "usage: Warline.Server [--urls URLS] (--db FILE | --postgres CONNSTRING)";

    /// <summary>Fills the options from the arguments; the fault when they are wrong, else null.</summary>
    public static string? Apply(string[] args, ServerOptions options)
    {
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            if (name is not ("--urls" or "--db" or "--postgres")) return $"unknown option {name}";
            if (i + 1 >= args.Length || args[i + 1].Length == 0) return $"{name} needs a value";
            var value = args[++i];
            switch (name)
            {
                case "--urls": options.Urls = value; break;
                case "--db": options.SqlitePath = value; break;
                default: options.PostgresConnectionString = value; break;
            }
        }
        if (options.SqlitePath != null && options.PostgresConnectionString != null) return "give either --db or --postgres, not both";
        if (options.SqlitePath == null && options.PostgresConnectionString == null) return "--db FILE or --postgres CONNSTRING is needed";
        return null;
    }
}
