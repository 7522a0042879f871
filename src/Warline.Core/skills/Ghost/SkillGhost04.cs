namespace Warline.skills;

/// <summary>Summons a column of Ghost04 for eight seconds.</summary>
public sealed class SkillGhost04 : SkillGhostBase
{
    public override string EnglishName => nameof(SkillGhost04);
    public override string ChineseName => "幽灵巨狼";
    public override string SkillIntroduction => "召唤一群存活8秒的影化巨狼（幽灵）";
    public override float CoolingTime => 16;
    public override string GhostName => "Ghost04";
}
