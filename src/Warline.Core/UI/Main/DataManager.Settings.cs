namespace Warline.UI.Main;

/// <summary>Typed access to the local settings store and the remembered login.</summary>
public partial class DataManager
{
    public const float DefaultSysAudio = 0.2f;
    public const float DefaultWorldZoom = 11.2f;
    public const int DefaultScreenWidth = 1920;
    public const int DefaultScreenHeight = 1080;

    public void SetInt(string key, int value) => settings.SetInt(key, value);
    public void SetFloat(string key, float value) => settings.SetFloat(key, value);
    public void SetBool(string key, bool value) => settings.SetInt(key, value ? 1 : 0);

    /// <summary>Texts by key; the remembered password always goes to the protected store instead.</summary>
    public void SetString(string key, string value)
    {
        if (key == LocalPwd) credentials.Set(LocalPwd, value);
        else settings.SetString(key, value);
    }

    public int GetInt(string key) => settings.GetInt(key);
    public float GetFloat(string key) => settings.GetFloat(key);
    public bool GetBool(string key) => settings.GetInt(key) != 0;
    public string GetString(string key) => key == LocalPwd ? credentials.Get(LocalPwd) : settings.GetString(key);

    /// <summary>Marks the opening comic as seen; later starts no longer wipe the settings.</summary>
    public void SetInitialized() => settings.SetInt(Initialized, 1);
    public bool GetInitialized() => settings.GetInt(Initialized) != 0;

    public string GetLocalUser() => settings.GetString(LocalUser);
    public string GetLocalPwd() => credentials.Get(LocalPwd);

    /// <summary>Remembers the last successful login; the password is sealed, never written in clear.</summary>
    public void SaveLocalUser(string userName, string userPwd)
    {
        settings.SetString(LocalUser, userName);
        credentials.Set(LocalPwd, userPwd);
    }

    public void SetWorldCamera(float x, float y, float z)
    {
        settings.SetFloat(WorldPositionX, x);
        settings.SetFloat(WorldPositionY, y);
        settings.SetFloat(WorldZoom, z);
    }

    /// <summary>The world-map camera as (x, y, zoom).</summary>
    public (float x, float y, float z) GetWorldCamera() =>
        (settings.GetFloat(WorldPositionX), settings.GetFloat(WorldPositionY), settings.GetFloat(WorldZoom, DefaultWorldZoom));

    public void SetScreen(int width, int height)
    {
        settings.SetInt(ScreenWidth, width);
        settings.SetInt(ScreenHeight, height);
    }

    public void SetScreen(bool full) => settings.SetInt(ScreenFull, full ? 1 : 0);
    public int GetScreenWidth() => settings.GetInt(ScreenWidth, DefaultScreenWidth);
    public int GetScreenHeight() => settings.GetInt(ScreenHeight, DefaultScreenHeight);
    public bool GetScreenFull() => settings.GetInt(ScreenFull) != 0;

    /// <summary>Applies the stored resolution and full-screen flag; a phone or tablet keeps its screen.</summary>
    public void ChangeScreen()
    {
        if (isMobile) return;
        window.SetResolution(GetScreenWidth(), GetScreenHeight(), GetScreenFull());
    }

    public void SetSysAudio(float value) => settings.SetFloat(SysAudio, value);
    public float GetSysAudio() => settings.GetFloat(SysAudio, DefaultSysAudio);

    public void SetDevUsername(string value) => settings.SetString(DevUsername, value);
    public string GetDevUsername() => settings.GetString(DevUsername);
    public void SetDevReputation(int value) => settings.SetInt(DevReputation, value);
    public void SetDevImgName(string value) => settings.SetString(DevImgName, value);
    public string GetDevImgName() => settings.GetString(DevImgName);
}
