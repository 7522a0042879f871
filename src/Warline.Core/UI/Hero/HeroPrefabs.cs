using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Science;

namespace Warline.UI.Hero;

/// <summary>The hero screen's cards, made by code: the picture card of a piece or a skill, and the sins card.</summary>
public static class HeroPrefabs
{
    public static readonly Vector2 CardSize = new(128, 128);
    public const string BorderSprite = "Hero/card_border", SelectedSprite = "Hero/card_select";

    public static void Register(AssetRegistry assets)
    {
        assets.Register(HeroPickView.CardAsset, () => new Prefab(HeroPickView.CardAsset, Card));
        assets.Register(SinsView.CardAsset, () => new Prefab(SinsView.CardAsset, go => SciencePrefabs.LevelCardParts<SinsCard>(go)));
    }

    /// <summary>The picture over a name strip, in a frame; the border and the selection frame lie over both.</summary>
    private static void Card(GameObject go)
    {
        go.AddComponent(new RectTransform(Vector2.Zero, CardSize));
        go.AddComponent(new Image(HeroCard.Available));
        go.AddComponent(new Button());
        Still(UiBuild.Image(go, "Image", 64, -54, 92, 92, null));
        var name = UiBuild.Text(go, "Name", 64, -110, 124, 30, "", 20).GetComponent<Text>()!;
        name.outline = true;
        Still(UiBuild.Image(go, "Selected", 64, -64, 128, 128, SelectedSprite));
        Still(UiBuild.Image(go, "Border", 64, -64, 136, 136, BorderSprite));
    }

    /// <summary>A picture that lets the pointer through to the card under it.</summary>
    private static void Still(GameObject go) => go.GetComponent<Image>()!.raycastTarget = false;
}
