namespace Warline.Desktop.Host;

/// <summary>The command line of the desktop game.</summary>
public sealed class HostOptions
{
    public string? script;
    public int benchFrames;
    /// <summary>The benchmark's field holds heroes casting their skills.</summary>
    public bool benchHeroes;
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
                    case "--bench-heroes": o.benchHeroes = true; break;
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
        if (o.benchHeroes && o.benchFrames == 0)
        {
            error = "--bench-heroes needs --bench-frames";
            return null;
        }
        return o;
    }

    /// <summary>Benchmarks, galleries and the heroes' demonstration keep nothing: settings in memory, no server.</summary>
    public bool keepsNothing => benchFrames > 0 || gallery != null || scene == HeroBattle.SceneName;
}
