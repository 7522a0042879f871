namespace Warline.Config;

/// <summary>The kind of a level: a fixed enemy, another player's defence, or the shared demon army.</summary>
public enum BarrierType { PvE = 0, PvP = 1, Demon = 2 }
