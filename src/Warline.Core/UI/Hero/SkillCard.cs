using Warline.Config;

namespace Warline.UI.Hero;

/// <summary>A skill of the skill table; a click selects it.</summary>
public sealed class SkillCard : HeroCard
{
    public SkillItem skillInfo = new();

    public void InitCard(SkillItem item, bool available)
    {
        skillInfo = item;
        SetUp("Hero/" + item.englishName, item.chineseName, available, () => SkillView.It?.Select(skillInfo));
    }
}
