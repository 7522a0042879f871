/*
 * Hands the work a callback to call once per finished job, and from those calls writes throttled
 * progress lines with a time estimate.
 */
using System.Diagnostics;
using System.Globalization;

namespace Warline.Sim.Tools;

/// <summary>Progress as a line every few seconds (and at the end), for logs and pipes.</summary>
public sealed class PlainProgress(TextWriter errors, double everySeconds = 5) : Progress
{
    public override T Run<T>(string title, int total, Func<Action, T> work)
    {
        var clock = Stopwatch.StartNew();
        var done = 0;
        var lastLine = 0.0;
        var gate = new object();
        var result = work(() =>
        {
            // Jobs may finish on several threads, so the count, the last line's time and the
            // writing share one lock.
            lock (gate)
            {
                done++;
                var now = clock.Elapsed.TotalSeconds;
                // The job that reaches the total is let through however recent the last line was.
                if (now - lastLine < everySeconds && done < total) return;
                lastLine = now;
                errors.WriteLine(Line(title, done, total, now));
            }
        });
        return result;
    }

    public static string Line(string title, int done, int total, double seconds)
    {
        var c = CultureInfo.InvariantCulture;
        // Assumes the average pace so far holds: 25 of 100 done after 10 s gives 10 / 25 * 75,
        // about 30 s left.
        var left = done == 0 ? "" : string.Format(c, ", about {0:0} s left", seconds / done * (total - done));
        return string.Format(c, "{0}: {1}/{2} ({3:0}%) after {4:0} s{5}", title, done, total, 100.0 * done / Math.Max(1, total), seconds, left);
    }
}
