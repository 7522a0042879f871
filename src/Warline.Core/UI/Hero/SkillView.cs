using System.Globalization;
using Warline.Config;
using Warline.roles;
using Warline.skills;
using Warline.UI.Main;

namespace Warline.UI.Hero;

/// <summary>
/// The skill view: the skill table, the hero's learned skills bordered; the selected skill's
/// description and cooling time, and the action to learn it (up to three), forget it, or how to
/// obtain it.
/// </summary>
public sealed class SkillView : HeroPickView
{
    public const string Forget = "遗忘技能", Learn = "学习技能";
    public const string Limit = "每位英雄最多只能掌握三个技能";
    public const string CoolingFormat = "冷却时间：{0}秒";

    [ThreadStatic] private static SkillView? it;

    public static SkillView? It => it;

    public readonly List<SkillCard> skillCardList = new();
    /// <summary>The skill table, shared by the three heroes.</summary>
    public List<SkillItem> skillList = new();
    public SkillItem? cSkillInfo;

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    protected internal override void Start()
    {
        FindControls();
        skillList = DataManager.It.heroConfig.skillList.Where(s => s != null && !string.IsNullOrEmpty(s.englishName)).ToList();
        var cards = FillGrid<SkillCard>(skillList.Count, i => "Card_" + skillList[i].englishName);
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].InitCard(skillList[i], Available(skillList[i]));
            skillCardList.Add(cards[i]);
        }
        if (skillList.Count > 0) Select(skillList[0]);
        else NoSelection();
    }

    private static bool Available(SkillItem skill) => DataManager.It.IsAchieve(skill.worldId) || DataManager.GetDevOpen();

    /// <summary>
    /// The hero's learned skills that the skill table holds, once each, in learning order: the ones
    /// the view shows and counts. A record may name others (an old or edited one); they are neither
    /// shown nor counted.
    /// </summary>
    public static List<string> Learned()
    {
        var store = DataManager.It;
        var known = new HashSet<string>(store.heroConfig.skillList.Where(s => s != null && !string.IsNullOrEmpty(s.englishName)).Select(s => s.englishName!),
            StringComparer.Ordinal);
        return store.GetHeroData(heroName).skill.Where(n => n != null && known.Contains(n)).Distinct().ToList();
    }

    public void Select(SkillItem skill)
    {
        cSkillInfo = skill;
        foreach (var card in skillCardList) card.ShowSelected(card.skillInfo == skill);
        ResetCheck();
        Describe(Description(skill));
    }

    /// <summary>The skill's name, what it does and its cooling time, as the skill class itself tells them.</summary>
    public static string Description(SkillItem skill)
    {
        // A table entry that names no skill class still reads as the table gives it.
        var made = SkillFactory.Create(skill.englishName);
        var introduction = made?.SkillIntroduction ?? skill.introduce ?? "";
        var cooling = made?.CoolingTime ?? skill.coolingTime;
        return skill.chineseName + "\n\n" + introduction + "\n\n" + string.Format(CultureInfo.InvariantCulture, CoolingFormat, cooling);
    }

    /// <summary>Sets the action for the selected skill and brings every border up to date.</summary>
    public void ResetCheck()
    {
        if (cSkillInfo is not { } skill) return;
        var learned = Learned();
        if (learned.Contains(skill.englishName!)) SetCheck(4, Blank2, Forget);
        else if (!Available(skill)) SetCheck(0, Blank0, DataManager.It.Access(skill.worldId));
        else if (learned.Count >= HeroBase.MaxSkills) SetCheck(0, Blank0, Limit);
        else SetCheck(3, Blank1, Learn);
        foreach (var card in skillCardList) card.ShowBorder(learned.Contains(card.skillInfo.englishName!));
    }

    protected override void OnCheckClick()
    {
        if (cSkillInfo is not { } skill) return;
        var store = DataManager.It;
        switch (check)
        {
            case 4:
                Tidy();
                store.RmHeroSkill(heroName, skill.englishName!);
                break;
            case 3:
                Tidy();
                store.AddHeroSkill(heroName, skill.englishName!);
                break;
            default: return;
        }
        ResetCheck();
        HeroPanel.It?.ShowHero();
    }

    /// <summary>
    /// Before the first change the record is made to hold what the view shows: names the skill table
    /// lacks and repeats are dropped, so that the battle takes exactly the skills shown.
    /// </summary>
    private static void Tidy()
    {
        var store = DataManager.It;
        var data = store.GetHeroData(heroName);
        var learned = Learned();
        if (data.skill.SequenceEqual(learned)) return;
        Warline.Platform.Log.Warn($"{heroName}: the learned skills {string.Join(", ", data.skill.Select(n => $"\"{n}\""))} are kept as {string.Join(", ", learned.Select(n => $"\"{n}\""))}");
        data.skill = learned;
        store.SetHeroData(heroName, data);
    }
}
