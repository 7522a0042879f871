namespace Warline.skills;

/// <summary>Summons a column of Ghost03 for eight seconds.</summary>
public sealed class SkillGhost03 : SkillGhostBase
{
    public override string EnglishName => nameof(SkillGhost03);
    public override string ChineseName => "幽灵射手";
    public override string SkillIntroduction => "召唤一群存活8秒的精灵射手（幽灵）";
    public override float CoolingTime => 20;
    public override string GhostName => "Ghost03";
}
