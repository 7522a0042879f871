using Warline.Config;
using Warline.UI.Main;

namespace Warline.UI.Science;

/// <summary>
/// One science item on the science screen. Its level and the science points are the developer
/// copies while developer mode is on, so the player's own science stays as it was.
/// </summary>
public sealed class ScienceCard : LevelCard
{
    public void InitCard(ScienceItem itemJson) =>
        Init(itemJson.englishName, itemJson.chineseName, itemJson.introduce, itemJson.levelList, "Science/" + itemJson.englishName);

    protected override int ReadLevel() => DataManager.It.GetScienceLevel(englishName);

    protected override bool ChangePoints(int change) => DataManager.It.ChangeUsedSciencePoint(change);

    protected override void StoreLevel(int value) => DataManager.It.SetScienceLevel(englishName, value);

    protected override int PointsLeft() => SciencePanel.PointsLeft();

    protected override void Changed()
    {
        if (SciencePanel.It is { } panel) panel.ResetCards();
        else ReSetCard();
    }
}
