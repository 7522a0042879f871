namespace Warline.skills;

/// <summary>Bone missiles that spoil their targets' aim.</summary>
public sealed class SkillWood02 : SkillWoodBase
{
    public override string EnglishName => nameof(SkillWood02);
    public override string ChineseName => "残骨之怒";
    public override string SkillIntroduction => "随机对4个2*1范围内的敌方单位造成70%伤害，并施加持续3秒的命中降低10%";
}
