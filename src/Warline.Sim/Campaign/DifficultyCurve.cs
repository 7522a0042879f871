using ScottPlot;
using Warline.Sim.Tools;

namespace Warline.Sim.Campaign;

/// <summary>
/// The campaign's difficulty curve: the cheapest winning cost of every level in campaign order, lands
/// told apart by colour and named (in Chinese) under the axis; a level not won is marked at the budget.
/// </summary>
public static class DifficultyCurve
{
    public static void Save(CampaignSummary s, string path)
    {
        var plot = new Plot();
        var xs = new List<double>();
        var position = 0;
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        var lost = new List<Coordinates>();
        var palette = new ScottPlot.Palettes.Category20();
        var landIndex = 0;
        foreach (var land in s.levels.GroupBy(l => (l.land, l.landName)))
        {
            var first = position;
            var won = new List<Coordinates>();
            foreach (var level in land)
            {
                position++;
                if (level.won) won.Add(new Coordinates(position, level.cost));
                else lost.Add(new Coordinates(position, s.budget));
            }
            var bars = plot.Add.Bars(won.Select(p => new Bar { Position = p.X, Value = p.Y, FillColor = palette.GetColor(landIndex), Size = 0.8 }).ToList());
            ticks.AddMajor((first + 1 + position) / 2.0, land.Key.landName);
            landIndex++;
        }
        if (lost.Count > 0)
        {
            var marks = plot.Add.ScatterPoints(lost);
            marks.MarkerShape = MarkerShape.Cross;
            marks.MarkerSize = 14;
            marks.Color = Colors.Red;
            marks.LegendText = $"not won within budget {s.budget}";
            plot.ShowLegend(Alignment.UpperLeft).FontName = ChartFont.Latin;
        }
        plot.Axes.Bottom.TickGenerator = ticks;
        plot.Axes.Bottom.TickLabelStyle.FontName = ChartFont.Chinese;
        plot.Axes.Bottom.TickLabelStyle.FontSize = 14;
        plot.Axes.Bottom.TickLabelStyle.Rotation = 45;
        plot.Axes.Bottom.TickLabelStyle.Alignment = Alignment.MiddleLeft;
        plot.Axes.Bottom.MinimumSize = 90;
        plot.Axes.Bottom.Label.Text = "关卡（按战役顺序）";
        plot.Axes.Bottom.Label.FontName = ChartFont.Chinese;
        plot.Axes.Left.Label.Text = "cheapest winning cost (camel coins)";
        plot.Axes.Left.Label.FontName = ChartFont.Latin;
        plot.Axes.Left.TickLabelStyle.FontName = ChartFont.Latin;
        plot.Axes.SetLimitsX(0.3, position + 0.7);
        plot.Axes.SetLimitsY(0, Math.Max(s.budget * (lost.Count > 0 ? 1.08 : 0), s.levels.Where(l => l.won).Select(l => (double)l.cost).DefaultIfEmpty(100).Max() * 1.15));
        plot.Title($"Campaign difficulty: {s.levelsWon} of {s.levelsPlanned} levels won{(s.complete ? "" : " (incomplete)")}");
        // Each label is given its font: a plot-wide font is laid over the tick labels when they are drawn.
        plot.Axes.Title.Label.FontName = ChartFont.Latin;
        plot.SavePng(path, Math.Max(900, 60 + 22 * position), 620);
    }
}
