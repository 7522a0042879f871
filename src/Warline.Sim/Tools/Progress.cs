namespace Warline.Sim.Tools;

/// <summary>How a long run shows how far it is: a bar on a terminal, lines in a log.</summary>
public abstract class Progress
{
    /// <summary>Runs <paramref name="work"/>, which calls the action it is given once per finished item.</summary>
    public abstract T Run<T>(string title, int total, Func<Action, T> work);

    /// <summary>A bar with the time left when standard error is a terminal, else plain lines on <paramref name="errors"/>.</summary>
    public static Progress For(TextWriter errors) =>
        ReferenceEquals(errors, Console.Error) && !Console.IsErrorRedirected ? new TerminalProgress() : new PlainProgress(errors);
}
