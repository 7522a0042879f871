using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Gold;

/// <summary>The gold screen's cards, made by code: the stock card and the four shop cards.</summary>
public static class GoldPrefabs
{
    public static readonly Vector2 StockCardSize = new(1440, 180);
    public static readonly Vector2 ShopCardSize = new(720, 340);
    public const string CardSprite = "Gold/card", SparkBack = "Gold/spark_back";
    /// <summary>The heroes under the three pictures of an equipment set, in the pictures' order.</summary>
    public static readonly string[] HeroNames = { "双刃狂徒", "铁牙怒兽", "影翼魅魔" };

    public static void Register(AssetRegistry assets)
    {
        assets.Register(GoldPanel.StockCardAsset, () => new Prefab(GoldPanel.StockCardAsset, Stock));
        assets.Register(GoldPanel.RoleCard, () => new Prefab(GoldPanel.RoleCard, go => Shop<AchieveRole>(go, false)));
        assets.Register(GoldPanel.EquipCard, () => new Prefab(GoldPanel.EquipCard, Equip));
        assets.Register(GoldPanel.SkillCard, () => new Prefab(GoldPanel.SkillCard, go => Shop<AchieveSkill>(go, true)));
        assets.Register(GoldPanel.RuneCard, () => new Prefab(GoldPanel.RuneCard, go => Shop<AchieveRune>(go, true)));
    }

    /// <summary>Name and price over the five changes on the left, the price line on the right; the whole card is the button.</summary>
    private static void Stock(GameObject go)
    {
        go.AddComponent(new RectTransform(Vector2.Zero, StockCardSize));
        go.AddComponent(new Image(CardSprite));
        go.AddComponent(new Button());
        var title = Label(go, "title", 400, -50, 740, 64, "", 36, TextAnchor.MiddleLeft);
        title.outline = true;
        Label(go, "Caption", 120, -128, 180, 50, "近五期涨跌", 24, TextAnchor.MiddleLeft).color = new Color(0.78f, 0.8f, 0.86f, 1);
        for (var i = 0; i < 5; i++)
            Label(go, "last" + (4 - i), 290 + i * 112, -128, 108, 50, "", 28).outline = true;
        var delisted = Label(go, "Delisted", 870, -50, 160, 56, "已退市", 28);
        delisted.color = new Color(0.75f, 0.75f, 0.78f, 1);
        delisted.gameObject.SetActive(false);
        UiBuild.Image(go, "SparkBack", 1180, -90, 440, 136, SparkBack).GetComponent<Image>()!.raycastTarget = false;
        var line = UiBuild.Node(go, "Sparkline", 1180, -90, 440, 136);
        line.AddComponent(new Sparkline { width = 4 });
        go.AddComponent(new StockCard());
    }

    /// <summary>A shop card: a picture on the left (none for units, whose card is placed by the card itself), the words, the buy button.</summary>
    private static void Shop<T>(GameObject go, bool picture) where T : AchieveBase, new()
    {
        Frame(go);
        if (picture) UiBuild.Image(go, "Image", 140, -140, 210, 210, null).GetComponent<Image>()!.raycastTarget = false;
        Words(go, 490, 420);
        BuyButton(go);
        go.AddComponent(new T());
    }

    /// <summary>An equipment set: the three heroes' pieces side by side with the heroes' names under them.</summary>
    private static void Equip(GameObject go)
    {
        Frame(go);
        for (var i = 0; i < 3; i++)
        {
            UiBuild.Image(go, "Image" + (i + 1), 85 + i * 130, -115, 116, 116, null).GetComponent<Image>()!.raycastTarget = false;
            Label(go, "Hero" + (i + 1), 85 + i * 130, -200, 128, 40, HeroNames[i], 22).color = new Color(0.78f, 0.8f, 0.86f, 1);
        }
        Words(go, 560, 300);
        BuyButton(go);
        go.AddComponent(new AchieveEquip());
    }

    private static void Frame(GameObject go)
    {
        go.AddComponent(new RectTransform(Vector2.Zero, ShopCardSize));
        go.AddComponent(new Image(CardSprite));
    }

    private static void Words(GameObject go, float x, float width) =>
        Label(go, "Text", x, -130, width, 228, "", 24, TextAnchor.UpperLeft);

    private static void BuyButton(GameObject go) => UiBuild.Button(go, "Button", 490, -292, 400, 76, AchieveBase.Blank0, "", 28);

    private static Text Label(GameObject parent, string name, float x, float y, float width, float height, string text, int size,
        TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var t = UiBuild.Text(parent, name, x, y, width, height, text, size, anchor).GetComponent<Text>()!;
        return t;
    }
}
