namespace Warline.Flight;

/// <summary>An effect component whose strikes put timed statuses on units.</summary>
internal interface IGivesStatus
{
    /// <summary>Readies statuses of its kinds before a fight, enough for this many units to carry one each.</summary>
    void StockStatuses(int units);
}
