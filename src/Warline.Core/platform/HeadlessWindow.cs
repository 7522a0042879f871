namespace Warline.Platform;

/// <summary>A window that is not there (tests, the headless runner); it remembers the last resolution asked for.</summary>
public sealed class HeadlessWindow : IAppWindow
{
    public HeadlessWindow(bool isMobile = false) => this.isMobile = isMobile;

    public bool isMobile { get; }
    public int targetFrameRate { get; set; }
    public (int width, int height, bool fullScreen)? resolution { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen) => resolution = (width, height, fullScreen);

    /// <summary>The game was asked to close.</summary>
    public bool quitAsked { get; private set; }

    public void Quit() => quitAsked = true;

    /// <summary>The addresses asked to be opened in a browser, in order.</summary>
    public List<string> openedUrls { get; } = new();

    public void OpenURL(string url) => openedUrls.Add(url);
}
