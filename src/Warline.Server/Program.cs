using Warline.Platform;
using Warline.Server;

var options = new ServerOptions { AnnounceReady = true };
// Server settings (required version, download link, limits) come from appsettings.json and
// the environment (for example Warline__RequiredVersion); the command line picks address and store.
new ConfigurationBuilder()
    .SetBasePath(AppContext.BaseDirectory)
    .AddJsonFile("appsettings.json", optional: true)
    .AddEnvironmentVariables()
    .Build()
    .GetSection("Warline")
    .Bind(options);
if (string.IsNullOrEmpty(options.RequiredVersion)) options.RequiredVersion = Warline.Client.GameVersion.Text;
if (ServerArgs.Apply(args, options) is { } fault)
{
    Console.Error.WriteLine(fault);
    Console.Error.WriteLine(ServerArgs.Usage);
    return 2;
}
WebApplication app;
try
{
    app = await WarlineServer.StartAsync(options);
}
catch (Warline.Config.ConfigLoadException e)
{
    // Uploads and replays are judged by the game's tables: without them the server does not start.
    Console.Error.WriteLine(e.Message);
    return 2;
}
// The rules' lines (a formation record's skipped entries) join the server's log.
Log.Use(app.Services.GetRequiredService<ILoggerFactory>);
// Stops on SIGTERM or Ctrl+C: requests in flight finish, then the store is closed.
await app.WaitForShutdownAsync();
await app.DisposeAsync();
return 0;
