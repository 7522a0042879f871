using System.Globalization;
using Warline.Config;

namespace Warline.UI.Main;

/// <summary>Availability ids: what the player has reached and how he obtains the rest.</summary>
public partial class DataManager
{
    /// <summary>
    /// 0: from the start; 1..1000: that land is occupied; above 1000: that id is one of the
    /// comma-separated ids of the achievement text (whole ids only, so 11001 does not own 1001).
    /// </summary>
    public bool IsAchieve(int worldId)
    {
        if (worldId == RoleNum.AccessStart) return true;
        if (worldId <= RoleNum.AccessAchieve) return user.userWorldList.Contains(worldId);
        if (string.IsNullOrEmpty(user.achieve)) return false;
        foreach (var part in user.achieve.Split(','))
            if (int.TryParse(part.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id == worldId)
                return true;
        return false;
    }

    /// <summary>How the player obtains a thing of this availability id.</summary>
    public string Access(int worldId)
    {
        if (worldId == RoleNum.AccessStart) return "游戏初期获取";
        if (worldId > RoleNum.AccessAchieve) return "功勋商店获取";
        foreach (var land in dataWorld)
            if (land.id == worldId) return "通关【" + land.chineseName + "】后解锁";
        return "暂未开放获取途径";
    }

    /// <summary>Records a medal-shop purchase locally; it reaches the server with the next upload.</summary>
    public void AddAchieve(AchieveItem achieveItem)
    {
        user.achieve ??= "";
        user.medal -= achieveItem.medal;
        user.achieve += achieveItem.worldId.ToString(CultureInfo.InvariantCulture) + ",";
    }
}
