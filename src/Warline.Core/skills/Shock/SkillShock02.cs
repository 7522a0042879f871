namespace Warline.skills;

/// <summary>The grieving blade: strikes and slows.</summary>
public sealed class SkillShock02 : SkillShockBase
{
    /// <summary>
    /// The class name is also the asset name, Flight/SkillShock02, so renaming the class changes
    /// what is loaded.
    /// </summary>
    public override string EnglishName => nameof(SkillShock02);
    public override string ChineseName => "哀伤妖刀";
    public override string SkillIntroduction => "对前方4*2范围内的敌方单位造成120%伤害，并施加持续3秒的攻击速度降低20%";
}
