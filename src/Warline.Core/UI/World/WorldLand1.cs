using System.Globalization;
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.World;

/// <summary>A region name of the farthest layer; it only labels the map.</summary>
public sealed class WorldLand1 : Component
{
    public DataWorld dataWorld = new();

    public void InitWorld(DataWorld itemJson) => WorldLabel.Init(gameObject, dataWorld = itemJson, 1.2f, 0.3f, 1.6f);
}

/// <summary>The name box of a layer 1 or 2 marker: its text, its rectangle and its (unused) click box.</summary>
internal static class WorldLabel
{
    public static void Init(GameObject marker, DataWorld place, float perChar, float pad, float height)
    {
        var name = place.chineseName ?? "";
        var width = new StringInfo(name).LengthInTextElements * perChar + pad;
        var size = new Vector2(width, height);
        if (marker.GetComponent<SpriteRenderer>() is { } box) box.size = size;
        if (marker.GetComponent<PointerArea>() is { } area) area.size = size;
        if (marker.GetComponent<WorldText>() is { } text) text.text = name;
    }
}
