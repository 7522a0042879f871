/*
 * Assembles the world map scene in one pass: camera, map picture, marker layers, guide, then the
 * canvas with its panel. WorldManager, WorldGuide and WorldPanel are each attached after their
 * child objects exist, so the children are there when the component arrives. UI positions are
 * element centres measured from the parent's top-left corner, with y negative downwards.
 */
using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.World;

/// <summary>Builds the world map: camera, painted map, the three marker layers and the overlay.</summary>
public static class WorldSceneBuilder
{
    /// <summary>The painted map covers the widest view (zoom 11.2 on a 16:9 canvas).</summary>
    public static readonly Vector2 MapSize = new(40, 22.4f);

    public static void Build(Scene scene)
    {
        // This lookup caches a miss while Land3 is unregistered; registering its path or prefix
        // drops that miss, so later loads resolve.
        if (DataManager.Exists && !DataManager.It.assets.Exists(WorldManager.Land3)) WorldPrefabs.Register(DataManager.It.assets);

        var camera = scene.CreateObject("Main Camera");
        camera.transform.position = new Vector3(0, 0, -10);
        // The size is half the view's height: zoom 11.2 shows 22.4 units high and 22.4 * 16 / 9,
        // about 39.8, wide, just inside MapSize.
        camera.AddComponent(new Camera { orthographicSize = WorldCamera.ZoomMax });
        camera.AddComponent(new WorldCamera());

        var map = scene.CreateObject("WorldMap");
        map.sortingOrder = -100;
        map.AddComponent(new SpriteRenderer("World/world_map", MapSize));

        var manager = scene.CreateObject("WorldManager");
        foreach (var layer in new[] { "land1Transform", "land2Transform", "land3Transform" })
            scene.CreateObject(layer, manager);
        manager.AddComponent(new WorldManager());

        var guide = scene.CreateObject("WorldGuide");
        scene.CreateObject("landNames", guide);
        var marker = scene.CreateObject("NextLandMarker", guide);
        marker.sortingOrder = 60;
        marker.AddComponent(new SpriteRenderer(WorldGuide.MarkerSprite, new Vector2(WorldGuide.MarkerSize, WorldGuide.MarkerSize)));
        marker.SetActive(false);
        guide.AddComponent(new WorldGuide());

        var canvas = Canvas.Create(scene, "Canvas");
        var panel = UiBuild.Node(canvas, "WorldPanel", 960, -540, 1920, 1080);
        var image = panel.AddComponent(new Image());
        image.color = Color.Clear;
        image.raycastTarget = false;

        UiBuild.Button(panel, "QuitButton", 110, -60, 180, 80, "Main/button_blank1", "返回", 30);
        Camel(panel, "Camel1", "新手指引");
        Camel(panel, "Camel2", "挑战之门");

        // Centred at 960 and 1440 wide, the tip spans x 240 to 1680, leaving the camels uncovered,
        // as they begin at 1690.
        var tip = UiBuild.Button(panel, "CamelTip", 960, -540, 1440, 860, "World/1");
        var caption = UiBuild.Text(tip, "Caption", 720, -790, 1340, 100, "", 30);
        caption.GetComponent<Text>()!.outline = true;
        UiBuild.Text(tip, "Hint", 1300, -830, 260, 40, "点击翻页", 22);

        panel.AddComponent(new WorldPanel());
    }

    private static void Camel(GameObject panel, string name, string label)
    {
        var camel = UiBuild.Button(panel, name, 1790, -930, 200, 170, "Main/camel");
        var text = UiBuild.Text(camel, "Label", 100, -185, 220, 40, label, 26);
        text.GetComponent<Text>()!.outline = true;
    }
}
