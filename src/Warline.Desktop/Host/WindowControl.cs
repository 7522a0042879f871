using Warline.Platform;

namespace Warline.Desktop.Host;

/// <summary>The window as the rules see it: resolution and full screen, applied at once.</summary>
internal sealed class WindowControl(WarlineGame game) : IAppWindow
{
    public bool isMobile => false;

    public int targetFrameRate { get; set; }

    public void SetResolution(int width, int height, bool fullScreen) => game.ApplyResolution(width, height, fullScreen);

    public void Quit() => game.Exit();
}
