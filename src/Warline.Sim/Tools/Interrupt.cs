namespace Warline.Sim.Tools;

/// <summary>
/// Ctrl+C as a request to stop: the battles under way finish, what is done is written out, and the
/// process ends by itself. A second Ctrl+C ends it at once.
/// </summary>
public sealed class Interrupt : IDisposable
{
    private readonly CancellationTokenSource source = new();

    public Interrupt() => Console.CancelKeyPress += OnCancel;

    public CancellationToken token => source.Token;

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        if (source.IsCancellationRequested) return;
        e.Cancel = true;
        Console.Error.WriteLine("warline-sim: stopping after the battles under way (Ctrl+C again ends at once)");
        source.Cancel();
    }

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancel;
        source.Dispose();
    }
}
