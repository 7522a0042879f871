namespace Warline.Desktop.Host;

/// <summary>The command line of the desktop game.</summary>
public sealed class HostOptions
{
    public string? script;
    public int benchFrames;
    public string? gallery;
    public string scene = "Main";
    public int? width;
    public int? height;
    public string? server;
    public int seed = 1;

    /// <summary>Reads the arguments; a fault gives a message and no options.</summary>
    public static HostOptions? Parse(string[] args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new FormatException($"{args[i]} needs a value");
            try
            {
                switch (args[i])
                {
                    case "--script": o.script = Next(); break;
                    case "--bench-frames": o.benchFrames = int.Parse(Next()); if (o.benchFrames <= 0) throw new FormatException("--bench-frames needs a positive count"); break;
                    case "--gallery": o.gallery = Next(); break;
                    case "--scene": o.scene = Next(); break;
                    case "--width": o.width = int.Parse(Next()); break;
                    case "--height": o.height = int.Parse(Next()); break;
                    case "--server": o.server = Next(); break;
                    case "--seed": o.seed = int.Parse(Next()); break;
                    default: throw new FormatException($"unknown option {args[i]}");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        return o;
    }
}
