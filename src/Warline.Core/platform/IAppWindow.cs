namespace Warline.Platform;

/// <summary>The application window as the rules see it; the Desktop host implements it.</summary>
public interface IAppWindow
{
    /// <summary>A phone or tablet: touch input and no window resolution.</summary>
    bool isMobile { get; }

    /// <summary>Frames per second the host aims at; 0 or below leaves the host's own choice.</summary>
    int targetFrameRate { get; set; }

    void SetResolution(int width, int height, bool fullScreen);

    /// <summary>Opens a web address in the platform's browser (the download of a required version).</summary>
    void OpenURL(string url) => Log.Info($"open in the browser: {url}");

    /// <summary>Closes the game (the main menu's quit button).</summary>
    void Quit() => Log.Info("quit asked");
}
