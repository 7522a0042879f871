using ScottPlot;
using Warline.Sim.Tools;

namespace Warline.Sim.Matrix;

/// <summary>
/// The matrix as a heat map: the row kind's win rate against the column kind; the kinds' Chinese names
/// on the left and bottom axes, their English names on the right and top.
/// </summary>
public static class MatrixHeatMap
{
    public static void Save(MatrixResult m, string path)
    {
        var n = m.kinds.Count;
        var data = new double[n, n];
        for (var r = 0; r < n; r++)
        for (var c = 0; c < n; c++)
            data[r, c] = m.Rate(r, c);

        var plot = new Plot();
        plot.Font.Set(ChartFont.Latin);
        // The colour map measures the data and fails on none: a matrix stopped before its first battle is drawn empty.
        if (m.played > 0)
        {
            var map = plot.Add.Heatmap(data);
            map.ManualRange = new ScottPlot.Range(0, 1);
            map.Colormap = new ScottPlot.Colormaps.Turbo();
            // The extent runs between the centres of the corner cells: row 0 on top, cell centres at i + ½.
            map.Extent = new CoordinateRect(0.5, n - 0.5, 0.5, n - 0.5);
            var bar = plot.Add.ColorBar(map);
            bar.Label = "win rate of the row kind";
            bar.Axis.TickGenerator = new ScottPlot.TickGenerators.NumericFixedInterval(0.1);
        }
        else plot.Add.Annotation("no battle finished");

        Name(plot.Axes.Bottom, m.kinds.Select(k => k.chineseName), n, ChartFont.Chinese, fromTop: false, rotate: 90);
        Name(plot.Axes.Left, m.kinds.Select(k => k.chineseName), n, ChartFont.Chinese, fromTop: true, rotate: 0);
        Name(plot.Axes.Top, m.kinds.Select(k => k.name), n, ChartFont.Latin, fromTop: false, rotate: -90);
        Name(plot.Axes.Right, m.kinds.Select(k => k.name), n, ChartFont.Latin, fromTop: true, rotate: 0);
        // Rotated names are not measured by the layout: room is made for the longest.
        plot.Axes.Top.MinimumSize = 12 + 9 * m.kinds.Max(k => k.name.Length);
        plot.Axes.Bottom.MinimumSize = 40 + 16 * m.kinds.Max(k => k.chineseName.Length);
        plot.Axes.SetLimits(0, n, 0, n, plot.Axes.Bottom, plot.Axes.Left);
        plot.Axes.SetLimits(0, n, 0, n, plot.Axes.Top, plot.Axes.Right);
        plot.Axes.Left.Label.Text = "行兵种";
        plot.Axes.Bottom.Label.Text = "列兵种";
        foreach (var label in new[] { plot.Axes.Left.Label, plot.Axes.Bottom.Label }) label.FontName = ChartFont.Chinese;
        plot.Title($"Win rate of the row kind against the column kind, budget {m.budget} each, {m.played} battles{(m.complete ? "" : " (incomplete)")}");

        if (n <= 20)
            for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++)
                if (!double.IsNaN(data[r, c]))
                {
                    var text = plot.Add.Text($"{100 * data[r, c]:0}", c + 0.5, n - r - 0.5);
                    text.LabelAlignment = Alignment.MiddleCenter;
                    text.LabelFontSize = 12;
                    text.LabelFontColor = Colors.White;
                    text.LabelFontName = ChartFont.Latin;
                }

        var side = Math.Max(700, 300 + 30 * n);
        plot.SavePng(path, side + 360, side + 120);
    }

    private static void Name(IAxis axis, IEnumerable<string> labels, int n, string font, bool fromTop, float rotate)
    {
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        var i = 0;
        foreach (var label in labels)
        {
            ticks.AddMajor(fromTop ? n - i - 0.5 : i + 0.5, label);
            i++;
        }
        axis.TickGenerator = ticks;
        axis.TickLabelStyle.FontName = font;
        axis.TickLabelStyle.FontSize = n > 20 ? 13 : 15;
        axis.TickLabelStyle.Rotation = rotate;
        if (rotate != 0) axis.TickLabelStyle.Alignment = Alignment.MiddleLeft;
        axis.MajorTickStyle.Length = 0;
        axis.MinorTickStyle.Length = 0;
    }
}
