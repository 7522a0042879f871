namespace Warline.skills;

/// <summary>Summons a column of Ghost05 for eight seconds.</summary>
public sealed class SkillGhost05 : SkillGhostBase
{
    public override string EnglishName => nameof(SkillGhost05);
    public override string ChineseName => "幽灵巨猿";
    public override string SkillIntroduction => "召唤一群存活8秒的狂暴巨猿（幽灵）";
    public override float CoolingTime => 18;
    public override string GhostName => "Ghost05";
}
