using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Gold;

/// <summary>A unit of the medal shop: its card picture, its name and what it does.</summary>
public sealed class AchieveRole : AchieveBase
{
    /// <summary>Where the unit's card stands, from the shop card's centre (y up), and how much larger it is drawn.</summary>
    public static readonly Vector2 CardAt = new(-230, 50);
    public const float CardScale = 1.4f;

    protected override void SetUp(AchieveItem itemJson)
    {
        if (DataManager.It.LoadAsset<IPrefab>("Cards/" + itemJson.englishName) is { } prefab)
        {
            var card = prefab.Instantiate(scene, gameObject);
            card.name = "Card";
            var rect = card.GetComponent<RectTransform>() ?? card.AddComponent(new RectTransform());
            Enlarge(card, CardScale);
            rect.anchor = RectTransform.Center;
            rect.pivot = RectTransform.Center;
            rect.anchoredPosition = CardAt;
            // A picture in a shop, not a preparation card: it takes no clicks.
            if (card.GetComponent<Button>() is { } button) button.interactable = false;
            foreach (var image in new[] { card }.Concat(card.Children).Select(c => c.GetComponent<Image>()).OfType<Image>()) image.raycastTarget = false;
        }
        if (TextOf("Text") is { } text) text.text = Describe(itemJson);
    }

    /// <summary>Scales a laid-out card and its parts by a factor.</summary>
    private static void Enlarge(GameObject card, float k)
    {
        if (card.GetComponent<RectTransform>() is { } rect) rect.size *= k;
        foreach (var child in card.Children)
            if (child.GetComponent<RectTransform>() is { } r)
            {
                r.anchoredPosition *= k;
                r.size *= k;
            }
    }
}
