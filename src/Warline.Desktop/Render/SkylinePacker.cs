namespace Warline.Desktop.Render;

/// <summary>
/// Places rectangles on a page of fixed width and at most a given height, each as near the top as
/// it goes and then as far left (a skyline: the top edge of what is placed, as runs of equal height). It
/// wastes far less of a page than shelves do when the heights of one shelf differ, so the page
/// can be cut to the rows it uses.
/// </summary>
public sealed class SkylinePacker
{
    private readonly List<(int x, int y, int width)> skyline = new();

    public SkylinePacker(int width, int height)
    {
        this.width = width;
        this.height = height;
        skyline.Add((0, 0, width));
    }

    public int width { get; }
    public int height { get; private set; }

    /// <summary>Keeps only the top rows for what is placed from now on (never fewer than are used).</summary>
    public void Shorten(int rows) => height = Math.Clamp(rows, usedHeight, height);

    /// <summary>The rows from the top down to the lowest edge of anything placed.</summary>
    public int usedHeight { get; private set; }

    /// <summary>
    /// Finds room for a w x h rectangle and takes it: the place whose bottom edge is highest on the
    /// page (y grows downwards), the leftmost of equals; false (nothing taken) when none is left.
    /// </summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > width || h > height) return false;
        int best = -1, bestTop = int.MaxValue, bestY = 0;
        for (var i = 0; i < skyline.Count; i++)
        {
            var at = skyline[i].x;
            if (at + w > width) break;
            // The rectangle rests on the run under its width that reaches furthest down.
            var rest = 0;
            for (int j = i, covered = 0; covered < w; j++)
            {
                rest = Math.Max(rest, skyline[j].y);
                covered += skyline[j].width;
            }
            if (rest + h > height || rest + h >= bestTop) continue;
            (best, bestTop, bestY) = (i, rest + h, rest);
        }
        if (best < 0) return false;
        x = skyline[best].x;
        y = bestY;
        Raise(best, x, w, y + h);
        usedHeight = Math.Max(usedHeight, y + h);
        return true;
    }

    /// <summary>Sets the skyline to the new top over [x, x + w), starting at the run index.</summary>
    private void Raise(int index, int x, int w, int top)
    {
        var end = x + w;
        // Runs wholly under the rectangle go; one that sticks out on the right keeps its remainder.
        while (index < skyline.Count && skyline[index].x < end)
        {
            var run = skyline[index];
            var runEnd = run.x + run.width;
            if (runEnd <= end) skyline.RemoveAt(index);
            else
            {
                skyline[index] = (end, run.y, runEnd - end);
                break;
            }
        }
        skyline.Insert(index, (x, top, w));
        // Neighbours of one height become one run, so later searches stay short.
        for (var i = Math.Max(0, index - 1); i + 1 < skyline.Count && i <= index + 1;)
        {
            if (skyline[i].y == skyline[i + 1].y)
            {
                skyline[i] = (skyline[i].x, skyline[i].y, skyline[i].width + skyline[i + 1].width);
                skyline.RemoveAt(i + 1);
            }
            else i++;
        }
    }
}
