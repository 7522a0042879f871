using Warline.Desktop.Art.Raster;
using Warline.Desktop.Art.Sprites;
using Warline.Desktop.Render;
using Warline.Platform;
using Warline.UI.Main;

namespace Warline.Desktop.Host;

/// <summary>
/// The sprite catalogue and the backdrop of the first screen a player sees, drawn on workers from
/// the moment the window starts to open: the main menu's landscape is the slowest picture of the
/// start, and the window, the tables and the fonts do not need it.
/// </summary>
internal sealed class FirstScreen
{
    public const string MenuBackdrop = "Main/bg_main";
    public readonly Task<SpriteCatalogue> catalogue;
    /// <summary>The backdrop's path and its picture on the way; null when the first screen is not the menu.</summary>
    public readonly string? backdrop;
    public readonly Task<Picture>? picture;

    private FirstScreen(string? backdrop)
    {
        catalogue = Task.Run(SpriteSources.Catalogue);
        this.backdrop = backdrop;
        if (backdrop != null) picture = catalogue.ContinueWith(c => c.Result.Make(backdrop), TaskScheduler.Default);
    }

    /// <summary>
    /// Starts the drawing: the menu's backdrop only for a player who has seen the opening comic (a new
    /// one sees the comic first) and for a run that opens the menu at all.
    /// </summary>
    public static FirstScreen Start(HostOptions options, SettingsStore settings)
    {
        var menu = options.benchFrames == 0 && options.gallery == null && options.scene == ScenesManager.SceneMain
            && settings.GetInt(DataManager.Initialized) != 0;
        return new FirstScreen(menu ? MenuBackdrop : null);
    }
}
