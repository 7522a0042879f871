namespace Warline.Desktop.Render;

/// <summary>When a sprite's picture is drawn.</summary>
public enum SpriteMade
{
    /// <summary>Before the first frame: the menus' and the field's small pictures.</summary>
    AtStartUp,
    /// <summary>On worker threads while the game starts (the battle grounds); at once if asked for before then.</summary>
    WhileStarting,
    /// <summary>When a screen first shows it (large or rarely seen pictures).</summary>
    WhenFirstNeeded,
}
