/*
 * Tells apart the two kinds of victory a VictoryClaim can report.
 */
namespace Warline.Server.Storage;

public enum VictoryKind
{
    PvP = 1,
    Demon = 2,
}
