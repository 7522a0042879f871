using Warline.Config;
using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>
/// The profile store's settings, music and availability operations that the screens call. They are
/// extension methods so that the store's own members, where it has them, take precedence.
/// TODO: remove each one once DataManager itself has it; until then these are the game's only copy.
/// </summary>
public static class DataManagerScreens
{
    private const float DefaultZoom = 11.2f;

    public static bool GetInitialized(this DataManager dm) => dm.settings.GetInt(DataManager.Initialized) != 0;

    public static void SetInitialized(this DataManager dm) => dm.settings.SetInt(DataManager.Initialized, 1);

    public static string GetLocalUser(this DataManager dm) => dm.settings.GetString(DataManager.LocalUser);

    public static string GetLocalPwd(this DataManager dm) => dm.credentials.Get(DataManager.LocalPwd);

    public static void SetWorldCamera(this DataManager dm, float x, float y, float z)
    {
        dm.settings.SetFloat(DataManager.WorldPositionX, x);
        dm.settings.SetFloat(DataManager.WorldPositionY, y);
        dm.settings.SetFloat(DataManager.WorldZoom, z);
    }

    public static (float x, float y, float z) GetWorldCamera(this DataManager dm) =>
        (dm.settings.GetFloat(DataManager.WorldPositionX), dm.settings.GetFloat(DataManager.WorldPositionY),
            dm.settings.GetFloat(DataManager.WorldZoom, DefaultZoom));

    public static void SetScreen(this DataManager dm, int width, int height)
    {
        dm.settings.SetInt(DataManager.ScreenWidth, width);
        dm.settings.SetInt(DataManager.ScreenHeight, height);
    }

    public static void SetScreen(this DataManager dm, bool full) => dm.settings.SetInt(DataManager.ScreenFull, full ? 1 : 0);

    public static int GetScreenWidth(this DataManager dm) => dm.settings.GetInt(DataManager.ScreenWidth, 1920);

    public static int GetScreenHeight(this DataManager dm) => dm.settings.GetInt(DataManager.ScreenHeight, 1080);

    public static bool GetScreenFull(this DataManager dm) => dm.settings.GetInt(DataManager.ScreenFull) != 0;

    public static void ChangeScreen(this DataManager dm)
    {
        if (dm.isMobile || dm.window.isMobile) return;
        dm.window.SetResolution(dm.GetScreenWidth(), dm.GetScreenHeight(), dm.GetScreenFull());
    }

    public static void SetSysAudio(this DataManager dm, float value) => dm.settings.SetFloat(DataManager.SysAudio, Math.Clamp(value, 0, 1));

    public static float GetSysAudio(this DataManager dm) => dm.settings.GetFloat(DataManager.SysAudio, 0.2f);

    public static void SetVolume(this DataManager dm) => dm._audioSource.volume = dm.GetSysAudio();

    /// <summary>Plays "Audios/" + clip; the clip already loaded goes on untouched.</summary>
    public static void SetClip(this DataManager dm, string clip, bool loop)
    {
        var path = "Audios/" + clip;
        if (dm._audioSource.clip?.path == path) return;
        dm._audioSource.clip = dm.LoadAsset<AudioClipRef>(path) ?? new AudioClipRef(path);
        dm.SetVolume();
        dm._audioSource.loop = loop;
        dm._audioSource.Play();
    }

    public static void SetDevUsername(this DataManager dm, string value) => dm.settings.SetString(DataManager.DevUsername, value);

    public static string GetDevUsername(this DataManager dm) => dm.settings.GetString(DataManager.DevUsername);

    public static void SetDevReputation(this DataManager dm, int value) => dm.settings.SetInt(DataManager.DevReputation, value);

    public static void SetDevImgName(this DataManager dm, string value) => dm.settings.SetString(DataManager.DevImgName, value);

    public static string GetDevImgName(this DataManager dm) => dm.settings.GetString(DataManager.DevImgName);

    /// <summary>Whether a thing of this availability id is open to the player.</summary>
    public static bool IsAchieve(this DataManager dm, int worldId)
    {
        if (worldId == 0) return true;
        if (worldId <= 1000) return dm.user.userWorldList.Contains(worldId);
        return !string.IsNullOrEmpty(dm.user.achieve) && dm.user.achieve.Contains(worldId.ToString(), StringComparison.Ordinal);
    }

    /// <summary>How the player obtains a thing of this availability id.</summary>
    public static string Access(this DataManager dm, int worldId)
    {
        if (worldId == 0) return "游戏初期获取";
        if (worldId > 1000) return "功勋商店获取";
        var land = dm.dataWorld.FirstOrDefault(w => w.id == worldId);
        return land == null ? "暂未开放获取途径" : "通关【" + land.chineseName + "】后解锁";
    }

    /// <summary>Draws one event of the pool into the land's list.</summary>
    public static void EventAdd(this DataManager dm)
    {
        var pool = dm.roleConfig.eventList;
        if (pool.Count == 0) return;
        dm.barrierVo.bEventList.Add(pool[new IntRandom(Environment.TickCount).Range(0, pool.Count)]);
    }

    /// <summary>Draws every event of the land's list again, in place.</summary>
    public static void EventReset(this DataManager dm)
    {
        var pool = dm.roleConfig.eventList;
        if (pool.Count == 0) return;
        var random = new IntRandom(Environment.TickCount);
        var list = dm.barrierVo.bEventList;
        for (var i = 0; i < list.Count; i++) list[i] = pool[random.Range(0, pool.Count)];
    }
}
