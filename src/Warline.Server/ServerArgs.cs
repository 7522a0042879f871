/*
 * Lays the parsed command line over a ServerOptions the caller already holds, then checks that
 * exactly one database is chosen.
 */
using Warline.Platform;

namespace Warline.Server;

/// <summary>The standalone server's command line: --urls URLS, --db FILE, --postgres CONNSTRING.</summary>
public static class ServerArgs
{
    public const string Usage = "usage: Warline.Server [--urls URLS] (--db FILE | --postgres CONNSTRING)";

    /// <summary>Fills the options from the arguments; the fault when they are wrong, else null.</summary>
    public static string? Apply(string[] args, ServerOptions options)
    {
        var urls = CommandLines.Text("--urls", "--urls needs a value");
        var db = CommandLines.Text("--db", "--db needs a value");
        var postgres = CommandLines.Text("--postgres", "--postgres needs a value");
        var result = CommandLines.Parse(CommandLines.Root("Warline.Server", urls, db, postgres), args);
        // Leaves before the first assignment, so a line that fails to parse changes no option.
        if (CommandLines.FirstFault(result) is { } fault) return fault;
        // An absent argument gives null, which keeps the value already in the options.
        options.Urls = result.GetValue(urls) ?? options.Urls;
        options.SqlitePath = result.GetValue(db) ?? options.SqlitePath;
        options.PostgresConnectionString = result.GetValue(postgres) ?? options.PostgresConnectionString;
        // Judges the merged options, not the arguments alone: a SqlitePath set beforehand plus
        // --postgres is refused, with the options already changed.
        if (options.SqlitePath != null && options.PostgresConnectionString != null) return "give either --db or --postgres, not both";
        if (options.SqlitePath == null && options.PostgresConnectionString == null) return "--db FILE or --postgres CONNSTRING is needed";
        return null;
    }
}
