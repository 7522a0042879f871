using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;

namespace Warline.UI.Battle;

/// <summary>
/// Builds the objects of the battle scene in the order the rules need: the grid manager first,
/// then the battle panel and the state holder, the walls and the pools.
/// </summary>
public static class BattleSceneBuilder
{
    /// <summary>Where the walls stand: just inside the field edge, where the other side's units reach them.</summary>
    public static readonly Vector3 OurWallPosition = new(-9.5f, -0.5f, 0);
    public static readonly Vector3 EnemyWallPosition = new(9.5f, -0.5f, 0);
    public static readonly Vector2 WallSize = new(1, 7);

    public static void Build(Scene scene)
    {
        scene.CreateObject("BattleBg").AddComponent(new BattleBgManager());
        scene.CreateObject("BattleGridManager").AddComponent(new BattleGridManager());
        scene.CreateObject("PanelInBattle").AddComponent(new PanelInBattle());
        scene.CreateObject("PanelState").AddComponent(new PanelState());
        CreateWall(scene, RoleTag.OurSideWall, OurWallPosition);
        CreateWall(scene, RoleTag.EnemySideWall, EnemyWallPosition);
        var pools = scene.CreateObject("Pools");
        scene.CreateObject("FlyShellPool", pools).AddComponent(new FlyShellPool());
        scene.CreateObject("FlyLightingPool", pools).AddComponent(new FlyLightingPool());
        scene.CreateObject("HealthPointsPool", pools).AddComponent(new HealthPointsPool());
        scene.CreateObject("AdvantagePool", pools).AddComponent(new AdvantagePool());
    }

    private static void CreateWall(Scene scene, string tag, Vector3 position)
    {
        var wall = scene.CreateObject(tag);
        wall.tag = tag;
        wall.transform.position = position;
        wall.AddComponent(new BoxCollider(WallSize, Vector2.Zero));
    }
}
