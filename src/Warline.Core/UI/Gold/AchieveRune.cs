using System.Globalization;
using Warline.Config;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Gold;

/// <summary>A rune of the medal shop: each purchase raises its level by one, at a price that grows up to five steps.</summary>
public sealed class AchieveRune : AchieveBase
{
    public const string LevelFormat = "{0}Lv{1}\n\n{2}";
    public const string UpgradeFormat = "升级：{0}功勋";

    /// <summary>The rune's name, level and description.</summary>
    public Text? _attribute;

    protected override void SetUp(AchieveItem itemJson)
    {
        if (ImageOf("Image") is { } image) image.sprite = "Science/" + itemJson.imgName;
        _attribute = TextOf("Text");
    }

    /// <summary>The price of the next level, min(level + 1, RuneMax) × RuneCost, written into the good.</summary>
    public static int PriceAt(int level) => Math.Min(level + 1, RoleNum.RuneMax) * RoleNum.RuneCost;

    public override void ReSetCard()
    {
        var store = DataManager.It;
        var level = store.GetRuneLevel(AchieveInfo.englishName ?? "");
        if (_attribute != null)
            _attribute.text = string.Format(CultureInfo.InvariantCulture, LevelFormat, AchieveInfo.chineseName, level, AchieveInfo.introduce);
        // A level stored out of range still gets a price within the steps.
        var price = PriceAt(Math.Max(0, level));
        AchieveInfo.medal = price;
        var affordable = store.user.medal >= price;
        Show(affordable ? Blank1 : Blank0, Price(UpgradeFormat, price), affordable);
    }

    public override void OnShopClick()
    {
        if (!Active) return;
        DataManager.It.AddRune(AchieveInfo);
        GoldPanel.It?.ResetShopCard();
    }
}
