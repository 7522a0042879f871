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
        // TODO: DataManager.It.SetClip(sceneClip, true) once the profile store's music player is on
        // main; until then the scenes are silent. SetClip leaves a clip that already plays alone.
    }
}
