namespace Warline.skills;

/// <summary>Summons a column of Ghost02 for eight seconds.</summary>
public sealed class SkillGhost02 : SkillGhostBase
{
    public override string EnglishName => nameof(SkillGhost02);
    public override string ChineseName => "幽灵巨魔";
    public override string SkillIntroduction => "召唤一群存活8秒的蓝皮巨魔（幽灵）";
    public override float CoolingTime => 18;
    public override string GhostName => "Ghost02";
}
