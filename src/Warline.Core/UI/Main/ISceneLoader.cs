using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>Scene loading as the shell needs it: immediate replacement, background loading, a loaded notification.</summary>
public interface ISceneLoader
{
    /// <summary>The name of the scene now shown; empty before the first.</summary>
    string activeSceneName { get; }

    bool HasScene(string sceneName);

    /// <summary>A scene change is due at the end of this frame.</summary>
    bool changePending { get; }

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    void LoadScene(string sceneName);

    /// <summary>Loads a scene in the background; it replaces the current one once ready and allowed.</summary>
    AsyncSceneLoad LoadSceneAsync(string sceneName);

    /// <summary>Raised after a new scene has been built and become current.</summary>
    event Action<Scene>? sceneLoaded;
}
