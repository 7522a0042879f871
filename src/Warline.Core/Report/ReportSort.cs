namespace Warline.Report;

/// <summary>What the battle report orders each side's units by, greatest first.</summary>
public enum ReportSort
{
    Dealt,
    Taken,
    Healed,
    Kills,
}
