using Warline.Desktop.Host;

var options = HostOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine("warline: " + error);
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
using var game = new WarlineGame(options);
game.Run();
return game.exitCode;
