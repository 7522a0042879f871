using Warline.UI.Battle;
using Warline.UI.Loading;

namespace Warline.UI.Main;

/// <summary>The builder of every scene the game has, by the shell's scene names.</summary>
public static class GameScenes
{
    public static void Register(GameApp app)
    {
        app.Register(ScenesManager.SceneLoading, LoadingSceneBuilder.Build);
        app.Register(ScenesManager.SceneBattle, BattleSceneBuilder.Build);
    }
}
