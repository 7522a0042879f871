using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Battle.Clock;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>
/// Builds the objects of the battle scene in the order the rules need: the grid manager first,
/// then the battle panel and the state holder, the walls and the pools, and last the preparation
/// panel, whose set-up loads the enemy into the battle panel and the grid.
/// </summary>
public static class BattleSceneBuilder
{
    /// <summary>Where the walls stand: just inside the field edge, where the other side's units reach them.</summary>
    public static readonly Vector3 OurWallPosition = new(-9.5f, -0.5f, 0);
    public static readonly Vector3 EnemyWallPosition = new(9.5f, -0.5f, 0);
    public static readonly Vector2 WallSize = new(1, 7);
    public const float CameraY = -0.6f;

    public static void Build(Scene scene)
    {
        if (DataManager.Exists && !DataManager.It.assets.Exists(BattlePrefabs.GridBox)) BattlePrefabs.Register(DataManager.It.assets);
        if (DataManager.Exists && EffectPrefabs.Names.Count > 0 && !DataManager.It.assets.Exists("Flight/" + EffectPrefabs.Names[0]))
            EffectPrefabs.Register(DataManager.It.assets);

        var camera = scene.CreateObject("Main Camera");
        // Centred a little below the grid, so the grid sits a little above the middle of the screen.
        camera.transform.position = new Vector3(0, CameraY, -10);
        camera.AddComponent(new Camera());
        var bg = scene.CreateObject("BattleBg");
        bg.sortingOrder = -1000;
        bg.AddComponent(new SpriteRenderer("Battle/bg_grass", new Vector2(20, Canvas.Height / 96f)));
        bg.AddComponent(new BattleBgManager());

        foreach (var container in new[] { "gridTransform", "ourTransform", "enemyTransform", "trapTransform" })
            scene.CreateObject(container);
        CreateFog(scene);
        var cursor = scene.CreateObject("SkillCursor");
        cursor.sortingOrder = 1000;
        cursor.AddComponent(new SpriteRenderer("Battle/skill_cursor", new Vector2(2, 2)));

        var canvas = Canvas.Create(scene, "Canvas");
        var inBattle = BattleLayout.InBattle(canvas);
        var preparation = BattleLayout.Preparation(canvas);
        var settlement = BattleLayout.Settlement(canvas);

        scene.CreateObject("BattleGridManager").AddComponent(new BattleGridManager());
        inBattle.AddComponent(new PanelInBattle());
        var holder = settlement.AddComponent(new PanelState());
        var clock = scene.CreateObject("BattleClock").AddComponent(new BattleClock());
        holder.FightStarting += clock.OnFightStart;
        var recorder = scene.CreateObject("ReplayRecorder").AddComponent(new Replay.ReplayRecorder());
        recorder.Listen(holder, clock);
        settlement.AddComponent(new Replay.SettlementReplay()).Listen(recorder);
        inBattle.AddComponent(new BattleControls()).Listen(holder, clock);
        CreateWall(scene, RoleTag.OurSideWall, OurWallPosition);
        CreateWall(scene, RoleTag.EnemySideWall, EnemyWallPosition);
        var pools = scene.CreateObject("Pools");
        scene.CreateObject("FlyShellPool", pools).AddComponent(new FlyShellPool());
        scene.CreateObject("FlyLightingPool", pools).AddComponent(new FlyLightingPool());
        scene.CreateObject("HealthPointsPool", pools).AddComponent(new HealthPointsPool());
        scene.CreateObject("AdvantagePool", pools).AddComponent(new AdvantagePool());
        // Effects of skills draw above the units they strike.
        var effects = scene.CreateObject("SpecialEffects");
        effects.sortingOrder = 450;
        effects.AddComponent(new SpecialEffects());
        preparation.AddComponent(new PanelPreparation());
    }

    /// <summary>The fog's x is its left edge: the cloud covers the field to the right of it.</summary>
    private static void CreateFog(Scene scene)
    {
        var fog = scene.CreateObject("BattleFog");
        fog.sortingOrder = 500;
        var cloud = scene.CreateObject("FogCloud", fog);
        cloud.sortingOrder = 500;
        cloud.transform.localPosition = new Vector3(10, -0.5f, 0);
        cloud.AddComponent(new SpriteRenderer("Battle/fog", new Vector2(20, 8)));
        fog.SetActive(false);
    }

    private static void CreateWall(Scene scene, string tag, Vector3 position)
    {
        var wall = scene.CreateObject(tag);
        wall.tag = tag;
        wall.transform.position = position;
        wall.AddComponent(new BoxCollider(WallSize, Vector2.Zero));
        wall.AddComponent(new SpriteRenderer("Battle/" + (tag == RoleTag.OurSideWall ? "wall_our" : "wall_enemy"), WallSize));
    }
}
