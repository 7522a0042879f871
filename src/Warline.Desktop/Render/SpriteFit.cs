namespace Warline.Desktop.Render;

/// <summary>How a picture is fitted to the box it is drawn in: a screen rectangle, or the size its world object asks for.</summary>
public enum SpriteFit
{
    /// <summary>Fills its box, whatever its own proportions (panels' skins, backdrops, bars, name plates).</summary>
    Stretched,
    /// <summary>As large as fits inside its box with its own proportions, centred (cards, story pages, medallions).</summary>
    AspectKept,
    /// <summary>Corners at their size (scaled with the canvas), edges and middle stretched: see <see cref="SpriteSpec.slice"/>.</summary>
    NineSliced,
    /// <summary>At the size it was drawn at, whatever its box (the battlefield's pieces, effects, projectiles).</summary>
    OwnSize,
    /// <summary>Covers the battlefield's view whatever its box (the battle grounds).</summary>
    CoversView,
}
