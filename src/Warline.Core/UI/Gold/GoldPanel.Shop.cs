/*
 * Fills the medal shop's scroll view and keeps its cards current. FillShop, run from Start,
 * instantiates a card for each good and hands it over through InitCard, which wires the button and
 * draws the card. ResetShopCard redraws the kept cards after a purchase and before the shop is
 * shown. A second FillShop would append duplicates and stretch the content again.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Gold;

/// <summary>The medal shop: a card for every good, units first, then equipment, skills and runes.</summary>
public sealed partial class GoldPanel
{
    public const int ShopColumn = 2;
    public const float ShopOffsetX = 370, ShopOffsetY = -175, ShopStepX = 740, ShopStepY = -350;
    public const string RoleCard = "Gold/AchieveRole", EquipCard = "Gold/AchieveEquip", SkillCard = "Gold/AchieveSkill", RuneCard = "Gold/AchieveRune";

    public GameObject? shopPanel;
    public readonly List<AchieveBase> shopCardList = new();

    private void FillShop()
    {
        var content = shopPanel?.GetComponent<ScrollRect>()?.content;
        var rect = content?.GetComponent<RectTransform>();
        if (content == null || rect == null) return;
        var goods = DataManager.It.achieveConfig;
        var all = new (string asset, List<AchieveItem> items)[]
        {
            (RoleCard, goods.roleList), (EquipCard, goods.equipList), (SkillCard, goods.skillList), (RuneCard, goods.runeList),
        };
        var count = all.Sum(a => a.items.Count);
        // The content starts one row high, so its height is multiplied by the rows: 7 goods in 2
        // columns make 4.
        rect.size = new Vector2(rect.size.X, rect.size.Y * (int)Math.Ceiling(count / (double)ShopColumn));
        var k = 0;
        foreach (var (asset, items) in all)
        {
            if (DataManager.It.LoadAsset<IPrefab>(asset) is not { } prefab) continue;
            foreach (var item in items)
            {
                // Skipped before k advances, so a null entry leaves no gap in the grid.
                if (item == null) continue;
                var go = prefab.Instantiate(scene, content);
                go.name = asset[(asset.IndexOf('/') + 1)..] + "_" + item.englishName;
                // k runs on across the kinds: k = 3 is column 1, row 1, at (1110, -525).
                if (go.GetComponent<RectTransform>() is { } r)
                    r.anchoredPosition = new Vector2(k % ShopColumn * ShopStepX + ShopOffsetX, k / ShopColumn * ShopStepY + ShopOffsetY);
                if (go.GetComponent<AchieveBase>() is { } card)
                {
                    card.InitCard(item);
                    shopCardList.Add(card);
                }
                k++;
            }
        }
    }

    /// <summary>Redraws every shop card: one purchase may change what every other card offers.</summary>
    public void ResetShopCard()
    {
        foreach (var card in shopCardList) card.ReSetCard();
    }
}
