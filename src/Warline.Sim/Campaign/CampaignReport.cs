/*
 * Builds one block of text from a campaign summary and returns it without printing: a headline
 * with the run's totals, a row for each entry of the level list in its existing order, then the
 * run's faults. It only reads the summary.
 */
using System.Globalization;
using System.Text;

namespace Warline.Sim.Campaign;

/// <summary>The campaign as a table for standard output.</summary>
public static class CampaignReport
{
    public static string Table(CampaignSummary s)
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine(string.Format(c, "campaign: {0} of {1} levels won, {2} of {3} searched, {4} battles in {5:0.0} s on {6} threads{7}",
            s.levelsWon, s.levelsPlanned, s.levelsSearched, s.levelsPlanned, s.battles, s.seconds, s.threads, s.complete ? "" : " — stopped early, incomplete"));
        text.AppendLine();
        text.AppendLine("level   rep  won  cost units  our wall  alive  events  formation");
        foreach (var l in s.levels)
        {
            var name = $"L{l.land:00}-{l.level}";
            // A won level may still carry a fault, added in brackets after the formation. A lost
            // level has no cost, units or wall to show, so dashes hold those columns and the fault
            // takes the formation's place.
            text.AppendLine(l.won
                ? string.Format(c, "{0,-7} {1,3}  yes {2,5} {3,5} {4,9:0} {5,6} {6,7}  {7}{8}", name, l.reputation, l.cost, l.units,
                    $"{l.ourWall:0}/{l.ourWallMax:0}", $"{l.unitsAlive}/{l.units}", l.events.Count, l.plan, l.fault == null ? "" : $"  [{l.fault}]")
                : string.Format(c, "{0,-7} {1,3}   no     -     -         -      - {2,7}  [{3}]", name, l.reputation, l.events.Count, l.fault));
        }
        text.AppendLine();
        text.AppendLine(s.faults.Count == 0 ? "no faults" : "faults:");
        foreach (var fault in s.faults) text.AppendLine("  " + fault);
        return text.ToString();
    }
}
