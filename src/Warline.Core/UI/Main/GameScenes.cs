/*
 * Fills a new game with what its scenes need: the assets made by code and, under each of the
 * shell's scene names, the method that builds that scene. GameApp.Create calls it before the first
 * scene opens. No scene is built here; GameApp keeps the delegates and runs one when it switches
 * to its name.
 */
using Warline.roles;
using Warline.UI.Barrier;
using Warline.UI.Battle;
using Warline.UI.Comic;
using Warline.UI.Gold;
using Warline.UI.Guide;
using Warline.UI.Hero;
using Warline.UI.Loading;
using Warline.UI.Science;
using Warline.UI.Setting;
using Warline.UI.Version;
using Warline.UI.World;

namespace Warline.UI.Main;

/// <summary>The builder of every scene the game has, by the shell's scene names, and the assets they make by code.</summary>
public static class GameScenes
{
    public static void Register(GameApp app)
    {
        var assets = app.store.assets;
        // One asset name stands for its whole set: when it already exists the set is left alone,
        // so a second game over the same assets keeps what it finds.
        if (!assets.Exists("Roles/FootMan06")) UnitRegistry.Register(assets);
        if (!assets.Exists(BattlePrefabs.GridBox)) BattlePrefabs.Register(assets);
        if (!assets.Exists(WorldManager.Land3)) WorldPrefabs.Register(assets);
        if (!assets.Exists(GoldPanel.StockCardAsset)) GoldPrefabs.Register(assets);
        if (!assets.Exists(SciencePanel.CardAsset)) SciencePrefabs.Register(assets);
        if (!assets.Exists(HeroPickView.CardAsset)) HeroPrefabs.Register(assets);

        // ScenesManager.LoadScene refuses a name without a builder, so a new scene also needs its
        // line here.
        app.Register(ScenesManager.SceneMain, MainSceneBuilder.Build);
        app.Register(ScenesManager.SceneLoading, LoadingSceneBuilder.Build);
        app.Register(ScenesManager.SceneWorld, WorldSceneBuilder.Build);
        app.Register(ScenesManager.SceneBarrier, BarrierSceneBuilder.Build);
        app.Register(ScenesManager.SceneBattle, Battle.Replay.BattleVisits.Build);
        app.Register(ScenesManager.SceneGold, GoldSceneBuilder.Build);
        app.Register(ScenesManager.SceneScience, ScienceSceneBuilder.Build);
        app.Register(ScenesManager.SceneHero, HeroSceneBuilder.Build);
        app.Register(ScenesManager.SceneGuide, GuideSceneBuilder.Build);
        app.Register(ScenesManager.SceneComic, ComicSceneBuilder.Build);
        app.Register(ScenesManager.SceneSetting, SettingSceneBuilder.Build);
        app.Register(ScenesManager.SceneVersion, VersionSceneBuilder.Build);
    }
}
