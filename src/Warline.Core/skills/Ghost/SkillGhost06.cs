namespace Warline.skills;

/// <summary>Summons a column of Ghost06 for eight seconds.</summary>
public sealed class SkillGhost06 : SkillGhostBase
{
    public override string EnglishName => nameof(SkillGhost06);
    public override string ChineseName => "幽灵祭师";
    public override string SkillIntroduction => "召唤一群存活8秒湖沼祭师（幽灵）";
    public override float CoolingTime => 20;
    public override string GhostName => "Ghost06";
}
