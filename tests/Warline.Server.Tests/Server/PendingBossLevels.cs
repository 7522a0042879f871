namespace Warline.Server.Tests.Server;

/// <summary>
/// The seeded levels whose formations name a boss that has no unit class yet: "land ID NAME" for a
/// land's level, "demons NAME" for a demon group's. A line goes when its boss's class is registered
/// (the seed test fails on a line whose level no longer names a missing kind); the list goes with the last.
/// </summary>
internal static class PendingBossLevels
{
    public static readonly IReadOnlySet<string> Levels = new HashSet<string>(StringComparer.Ordinal)
    {
        "land 10 黑暗圣堂",      // DarkRider
        "land 11 岩石巨人",      // RockMan
        "land 12 冰山之下",      // Medusa
        "land 12 北境之王",      // TowerKing
        "demons 骷髅先锋·第三军", // FireMan
        "demons 亡灵刺客·第三军", // Medusa
        "demons 魔龙军团·第三军", // DorckRed
        "demons 沼毒魔群·第三军", // DhDragon
        "demons 深渊王座·第三军", // TowerKing
    };
}
