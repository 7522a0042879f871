/*
 * Registers factories for the three kinds of marker that WorldManager.Start instantiates. A marker
 * is built without its place's data; the InitWorld of its WorldLand component fills in the name
 * and the size or picture afterwards.
 */
using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.World;

/// <summary>The place markers of the three map layers, made by code.</summary>
public static class WorldPrefabs
{
    /// <summary>World size of a land's picture and of its press box.</summary>
    public static readonly Vector2 LandSize = new(1.2f, 1.2f);

    public static void Register(AssetRegistry assets)
    {
        // The font sizes 1.2 and 0.8 equal the widths per character in WorldLand1 and WorldLand2,
        // so change them together.
        assets.Register(WorldManager.Land1, () => new Prefab(WorldManager.Land1, go => Label<WorldLand1>(go, "World/land1_box", 1.2f, 30)));
        assets.Register(WorldManager.Land2, () => new Prefab(WorldManager.Land2, go => Label<WorldLand2>(go, "World/land2_box", 0.8f, 40)));
        assets.Register(WorldManager.Land3, () => new Prefab(WorldManager.Land3, Land));
    }

    private static void Label<T>(GameObject go, string box, float fontSize, int order) where T : Component, new()
    {
        go.sortingOrder = order;
        // The unit size lasts until WorldLabel.Init measures the name: three characters on layer 1
        // give 3 * 1.2 + 0.3 = 3.9 wide.
        go.AddComponent(new SpriteRenderer(box, Vector2.One));
        go.AddComponent(new PointerArea(Vector2.One));
        go.AddComponent(new WorldText("", fontSize));
        go.AddComponent(new T());
    }

    private static void Land(GameObject go)
    {
        go.sortingOrder = 50;
        go.AddComponent(new SpriteRenderer("World/barrier_lock", LandSize));
        go.AddComponent(new PointerArea(LandSize));
        // WorldLand3.InitWorld finds this child by the name "Label".
        var label = go.scene.CreateObject("Label", go);
        label.sortingOrder = 51;
        label.transform.localPosition = new Vector3(0, -0.85f, 0);
        label.AddComponent(new WorldText("", 0.36f));
        go.AddComponent(new WorldLand3());
    }
}
