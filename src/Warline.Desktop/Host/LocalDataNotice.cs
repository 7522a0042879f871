using System.Globalization;
using Warline.Server.Local;

namespace Warline.Desktop.Host;

/// <summary>The player's words, in Chinese, for what the start-up found of the local data.</summary>
public static class LocalDataNotice
{
    /// <summary>What was found, whether a backup from which time was restored, where the damaged file is kept.</summary>
    public static string Repaired(RepairReport report)
    {
        var found = report.finding.fault switch
        {
            DatabaseFault.NotADatabase => "存档文件已损坏（不是数据库文件）",
            DatabaseFault.FailedCheck => "存档文件已损坏（完整性检查未通过）",
            DatabaseFault.TornLog => "存档的写入日志不完整（上次写入被中断）",
            DatabaseFault.NewerSchema => "存档来自更新版本的游戏，本版本无法读取",
            _ => "存档的数据结构无法升级",
        };
        var restored = report.restoredFrom is { } at
            ? "已恢复 " + at.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + " 的备份。"
            : "没有可用的备份，已新建存档。";
        return $"{found}，{restored}\n损坏的文件保留在 {report.keptAs}";
    }

    /// <summary>The main menu's notice when the game plays offline.</summary>
    public static string Offline(LocalDataUnavailableException e) =>
        $"{Reason(e)}，本次离线游戏：联网功能不可用，自由战斗仍可进行。";

    /// <summary>The online screens' short word, naming the folder.</summary>
    public static string Reason(LocalDataUnavailableException e) =>
        e.inUse ? $"数据文件夹 {e.folder} 正被另一个战线使用" : $"数据文件夹 {e.folder} 无法写入";
}
