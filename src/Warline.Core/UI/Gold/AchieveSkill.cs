using Warline.Config;

namespace Warline.UI.Gold;

/// <summary>A hero skill of the medal shop: its icon, its name and what it does.</summary>
public sealed class AchieveSkill : AchieveBase
{
    protected override void SetUp(AchieveItem itemJson)
    {
        if (ImageOf("Image") is { } image) image.sprite = "Hero/" + itemJson.englishName;
        if (TextOf("Text") is { } text) text.text = Describe(itemJson);
    }
}
