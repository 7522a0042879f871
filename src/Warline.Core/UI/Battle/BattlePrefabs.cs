using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Battle;

/// <summary>The prefabs of the battle scene made by code: grid boxes, unit cards and formation-slot cards.</summary>
public static class BattlePrefabs
{
    public const string GridBox = "Battle/GridBox";
    public const string FmCard = "Battle/FmCard";
    /// <summary>The health bar over a hero: its frame, and the fill image "HpBar" the hero colours by side.</summary>
    public const string HpBar = "Battle/HpBar";
    public static readonly Vector2 HpBarSize = new(1.6f, 0.16f);
    /// <summary>Over every unit and under the projectiles.</summary>
    public const int HpBarOrder = 350;
    public static readonly Vector2 CardSize = new(140, 165);
    public static readonly Vector2 FmCardSize = new(200, 150);

    public static void Register(AssetRegistry assets)
    {
        assets.Register(GridBox, () => Fallback(GridBox));
        assets.Register(FmCard, () => Fallback(FmCard));
        assets.Register(HpBar, () => Fallback(HpBar));
        // A card exists for every unit kind that exists.
        assets.RegisterPrefix("Cards/", name => assets.Exists("Roles/" + name) ? Card(name) : null);
    }

    public static IPrefab Fallback(string path) => path switch
    {
        GridBox => new Prefab(path, go =>
        {
            go.AddComponent(new SpriteRenderer(null, Vector2.One));
            go.AddComponent(new PointerArea(Vector2.One));
            var active = go.scene.CreateObject("Active", go);
            active.AddComponent(new SpriteRenderer("Battle/grid_active", Vector2.One));
            active.sortingOrder = 1;
        }),
        FmCard => new Prefab(path, go =>
        {
            go.AddComponent(new RectTransform(Vector2.Zero, FmCardSize));
            go.AddComponent(new Image("Battle/fm_card"));
            go.AddComponent(new Button());
            UiBuild.Text(go, "Text", FmCardSize.X / 2, -FmCardSize.Y / 2, FmCardSize.X, FmCardSize.Y, "", 30);
        }),
        HpBar => new Prefab(path, go =>
        {
            go.AddComponent(new SpriteRenderer(HpBar, HpBarSize));
            go.sortingOrder = HpBarOrder;
            var fill = go.scene.CreateObject("HpBar", go);
            fill.AddComponent(new SpriteRenderer("Battle/HpRed", HpBarSize));
            fill.sortingOrder = HpBarOrder + 1;
        }),
        _ => throw new ArgumentOutOfRangeException(nameof(path), path, "not a battle prefab"),
    };

    /// <summary>
    /// The card of a unit kind: the frame picture, the kind's own picture inside, a button, and the
    /// texts its card component fills: the cost beside the coin the picture has at the top left, and the
    /// name on the plate along its foot.
    /// </summary>
    public static IPrefab Card(string englishName) => new Prefab("Cards/" + englishName, go =>
    {
        go.AddComponent(new RectTransform(Vector2.Zero, CardSize));
        go.AddComponent(new Image("Science/card_normal"));
        go.AddComponent(new Button());
        var icon = UiBuild.Image(go, "Icon", CardSize.X / 2, -CardSize.Y / 2, CardSize.X - 16, CardSize.Y - 16, "Cards/" + englishName);
        icon.GetComponent<Image>()!.raycastTarget = false;
        var cost = UiBuild.Text(go, BattleCard.CostText, 66, -24, 56, 28, "", 20, TextAnchor.MiddleLeft).GetComponent<Text>()!;
        cost.color = new Color(1, 0.86f, 0.45f, 1);
        cost.outline = true;
        cost.cut = true;
        var name = UiBuild.Text(go, BattleCard.NameText, CardSize.X / 2, -CardSize.Y + 30, CardSize.X - 22, 44, "", 22, TextAnchor.MiddleCenter).GetComponent<Text>()!;
        name.outline = true;
        name.cut = true;
    });
}
