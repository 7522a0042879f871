using Warline.Flight;

namespace Warline.skills;

/// <summary>An ice age over the whole field: ten times the attack power on every opposing unit.</summary>
public sealed class SkillBossIce : SkillBase
{
    public override string EnglishName => nameof(SkillBossIce);
    public override string ChineseName => "冰河世纪";
    public override string SkillIntroduction => "对所有敌方单位造成1000%伤害";
    public override float CoolingTime => 60;

    public override void OnUseSkill() => Spawn<SEBossIce>()?.InitSkill(Role!, RoleScript!);
}
