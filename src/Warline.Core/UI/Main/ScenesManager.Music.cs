using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>The background music of each scene.</summary>
public partial class ScenesManager
{
    /// <summary>The music clip a scene plays: one of the two war tunes in battle and the comic, "city" elsewhere.</summary>
    public static string ClipFor(string sceneName, IntRandom random) =>
        sceneName is SceneBattle or SceneComic ? "war" + random.Range(1, 3) : "city";

    /// <summary>The clip the last scene load asked for.</summary>
    public string? sceneClip { get; private set; }

    private void OnSceneLoaded(Scene scene)
    {
        sceneClip = ClipFor(scene.name, scene.Random.NewIntRandom());
        // SetClip leaves a clip that is already playing alone, so "city" runs on across the menus.
        if (DataManager.Exists) DataManager.It.SetClip(sceneClip, true);
    }
}
