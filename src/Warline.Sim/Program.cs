using Microsoft.Extensions.Logging;
using Warline.Platform;
using Warline.Sim;

// Log lines go to standard error in one line each; standard output carries only the result.
Log.Use(() => LoggerFactory.Create(logging => logging
    .AddConsole(o => o.LogToStandardErrorThreshold = LogLevel.Trace)
    .AddSimpleConsole(o => o.SingleLine = true)
    .AddFilter(Log.Category, LogLevel.Debug)));
try
{
    return SimCommand.Run(args, Console.Out, Console.Error);
}
finally
{
    Log.Close();
}
