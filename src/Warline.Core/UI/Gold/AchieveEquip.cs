using Warline.Config;
using Warline.UI.Main;

namespace Warline.UI.Gold;

/// <summary>An equipment set of the medal shop: one piece for each hero, sold only from a number of occupied lands.</summary>
public sealed class AchieveEquip : AchieveBase
{
    public const string ReputationFormat = "{0}声望可购买";
    public static readonly string[] Heroes = { "Hero/HeroHuman", "Hero/HeroOrc", "Hero/HeroWitch" };

    protected override void SetUp(AchieveItem itemJson)
    {
        for (var i = 0; i < Heroes.Length; i++)
            if (ImageOf("Image" + (i + 1)) is { } image) image.sprite = Heroes[i] + itemJson.englishName;
        if (TextOf("Text") is { } text) text.text = Describe(itemJson);
    }

    /// <summary>As for every good, with the lands actually occupied tested before the medals (developer mode does not lift it).</summary>
    public override void ReSetCard()
    {
        var store = DataManager.It;
        if (store.IsAchieve(AchieveInfo.worldId)) Show(Blank2, Sold, false);
        else if (store.GetRealReputation() < AchieveInfo.reputation) Show(Blank0, Price(ReputationFormat, AchieveInfo.reputation), false);
        else if (store.user.medal >= AchieveInfo.medal) Show(Blank1, Price(BuyFormat, AchieveInfo.medal), true);
        else Show(Blank0, Price(BuyFormat, AchieveInfo.medal), false);
    }
}
