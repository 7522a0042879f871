using Warline.Flight;

namespace Warline.skills;

/// <summary>A void blast on an opposing unit of the caster's own line: two strikes that weaken defence.</summary>
public sealed class SkillXuKong : SkillBase
{
    public override string EnglishName => nameof(SkillXuKong);
    public override string ChineseName => "虚空爆炸";
    public override string SkillIntroduction => "对前方2*2范围内的敌方单位造成2次150%伤害，并施加持续3秒的防御力降低25%";
    public override float CoolingTime => 16;

    public override void OnUseSkill() => Spawn<SEXuKong>()?.InitSkill(Role!, RoleScript!);
}
