using Spectre.Console;

namespace Warline.Sim.Tools;

/// <summary>A progress bar with the share done and the time left, drawn on standard error.</summary>
public sealed class TerminalProgress : Progress
{
    public override T Run<T>(string title, int total, Func<Action, T> work)
    {
        // Standard output carries the tables; the bar must not mix into them. The library judges a
        // console by standard output, which may go to a file while standard error is the terminal.
        var console = AnsiConsole.Create(new AnsiConsoleSettings
        {
            Out = new AnsiConsoleOutput(Console.Error),
            Interactive = InteractionSupport.Yes,
            Ansi = AnsiSupport.Yes,
        });
        return console.Progress()
            .AutoClear(false)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn(), new SpinnerColumn())
            .Start(context =>
            {
                var task = context.AddTask(Markup.Escape(title), maxValue: Math.Max(1, total));
                var result = work(() => task.Increment(1));
                context.Refresh();
                return result;
            });
    }
}
