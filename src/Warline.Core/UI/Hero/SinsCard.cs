using Warline.Config;
using Warline.UI.Main;
using Warline.UI.Science;

namespace Warline.UI.Hero;

/// <summary>One sins item of the hero on the screen, with its own point budget per hero (the whole reputation).</summary>
public sealed class SinsCard : LevelCard
{
    public void InitCard(SinsItem itemJson) =>
        Init(itemJson.englishName, itemJson.chineseName, itemJson.introduce, itemJson.levelList, "Hero/" + itemJson.englishName);

    private static string heroName => DataManager.It.cHeroName;

    protected override int ReadLevel() => DataManager.It.GetHeroSins(heroName, englishName);

    protected override bool ChangePoints(int change) => DataManager.It.ChangeUsedSinsPoint(heroName, change);

    protected override void StoreLevel(int value) => DataManager.It.SetHeroSins(heroName, englishName, value);

    protected override int PointsLeft() => SinsView.PointsLeft();

    protected override void Changed()
    {
        if (SinsView.It is { } view) view.ResetCards();
        else ReSetCard();
    }
}
