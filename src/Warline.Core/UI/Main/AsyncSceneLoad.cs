namespace Warline.UI.Main;

/// <summary>
/// A background scene load. Building a scene takes no time here, so it is ready at once; the new
/// scene replaces the current one between frames once <see cref="allowSceneActivation"/> holds.
/// </summary>
public sealed class AsyncSceneLoad
{
    internal AsyncSceneLoad(string sceneName) => this.sceneName = sceneName;

    public string sceneName { get; }

    /// <summary>False holds the finished load back (the loading screen's minimum time).</summary>
    public bool allowSceneActivation = true;

    /// <summary>The load has finished up to activation.</summary>
    public bool isReady => true;

    /// <summary>The new scene is current.</summary>
    public bool isDone { get; internal set; }

    /// <summary>Another load replaced this one before it was shown.</summary>
    public bool superseded { get; internal set; }

    public float progress => isDone ? 1 : 0.9f;
}
