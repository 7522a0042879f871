using Warline.Config;

namespace Warline.UI.Hero;

/// <summary>An equipment piece of the hero's table; a click selects it.</summary>
public sealed class EquipCard : HeroCard
{
    public EquipItem equipInfo = new();

    public void InitCard(EquipItem item, bool available)
    {
        equipInfo = item;
        SetUp("Hero/" + item.englishName, item.chineseName, available, () => EquipView.It?.Select(equipInfo));
    }
}
