using Warline.Desktop.Host;

var options = HostOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine("warline: " + error);
    Console.Error.WriteLine("usage: warline [--script FILE] [--bench-frames N [--bench-heroes]] [--gallery DIR] [--scene NAME] [--width W --height H] [--server URL] [--seed N]");
    return 2;
}
using var game = new WarlineGame(options);
game.Run();
return game.exitCode;
