using System.Globalization;

namespace Warline.Desktop.Host;

/// <summary>Frame-to-frame times of a benchmark run, after a short warm-up, and their percentiles.</summary>
public sealed class FrameTimes(int frames)
{
    public const int WarmUp = 30;
    private readonly List<double> times = new();
    private double last = double.NaN;
    private int seen;

    /// <summary>Records a frame end; true when the run has all its frames.</summary>
    public bool Record(double nowMs)
    {
        if (!double.IsNaN(last) && seen >= WarmUp) times.Add(nowMs - last);
        last = nowMs;
        seen++;
        return times.Count >= frames;
    }

    public static double Percentile(IReadOnlyList<double> sorted, double p)
    {
        if (sorted.Count == 0) return 0;
        var rank = (int)Math.Ceiling(p / 100 * sorted.Count) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }

    public string Report()
    {
        var s = times.OrderBy(t => t).ToList();
        var c = CultureInfo.InvariantCulture;
        return string.Format(c, "frames {0} p50_ms {1:0.00} p99_ms {2:0.00} max_ms {3:0.00}", frames, Percentile(s, 50), Percentile(s, 99), s.Count > 0 ? s[^1] : 0);
    }
}
