namespace Warline.Sim.Tests;

/// <summary>The runner called as its command line is, with what it writes kept.</summary>
public static class Runner
{
    public static (int code, string output, string errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = SimCommand.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
