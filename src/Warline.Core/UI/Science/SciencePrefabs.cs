using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Science;

/// <summary>The science screen's cards, made by code: the science card and the developer's level editor.</summary>
public static class SciencePrefabs
{
    public static readonly Vector2 CardSize = new(720, 340);
    public static readonly Vector2 SettingSize = new(520, 80);
    public const string CardSprite = "Gold/card";

    public static void Register(AssetRegistry assets)
    {
        assets.Register(SciencePanel.CardAsset, () => new Prefab(SciencePanel.CardAsset, go => LevelCardParts<ScienceCard>(go)));
        assets.Register(ScienceSetting.Asset, () => new Prefab(ScienceSetting.Asset, Setting));
    }

    /// <summary>
    /// A levelled item's card: its picture on the left; its name, level and description on the right;
    /// under them the level pips and the minus and plus buttons.
    /// </summary>
    public static void LevelCardParts<T>(GameObject go) where T : LevelCard, new()
    {
        go.AddComponent(new RectTransform(Vector2.Zero, CardSize));
        go.AddComponent(new Image(CardSprite));
        UiBuild.Image(go, "Image", 135, -150, 200, 200, null).GetComponent<Image>()!.raycastTarget = false;
        UiBuild.Text(go, "Introduce", 485, -140, 450, 230, "", 26, TextAnchor.UpperLeft);
        // Under the words, left of the two buttons.
        var pips = UiBuild.Node(go, "Pips", 262, -292, 250, 26);
        pips.GetComponent<RectTransform>()!.pivot = RectTransform.LeftCenter;
        UiBuild.Button(go, "ReduceButton", 565, -290, 84, 84, LevelCard.Reduce0);
        UiBuild.Button(go, "PlusButton", 663, -290, 84, 84, LevelCard.Plus0);
        go.AddComponent(new T());
    }

    /// <summary>The developer's editor of one science level: icon, name and the number field.</summary>
    private static void Setting(GameObject go)
    {
        go.AddComponent(new RectTransform(Vector2.Zero, SettingSize));
        UiBuild.Image(go, "Image", 40, -40, 64, 64, null).GetComponent<Image>()!.raycastTarget = false;
        UiBuild.Text(go, "Name", 170, -40, 180, 60, "", 26, TextAnchor.MiddleLeft);
        var input = UiBuild.Input(go, "Input", 395, -40, 230, 60, "开发者模式").GetComponent<InputField>()!;
        input.contentType = InputContentType.IntegerNumber;
        input.characterLimit = 4;
        go.AddComponent(new ScienceSetting());
    }
}
