using Warline.Desktop.Host;
using Warline.Platform;

var options = HostOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine("warline: " + error);
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
Log.Use(() => GameLog.Create(options.keepsNothing ? null : UserFolders.Data()));
try
{
    using var game = new WarlineGame(options);
    game.Run();
    return game.exitCode;
}
finally
{
    // After the game and its embedded server, so that their last lines are written too.
    Log.Close();
}
