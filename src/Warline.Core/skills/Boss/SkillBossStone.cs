using Warline.Flight;

namespace Warline.skills;

/// <summary>A stone age over the whole field: every opposing unit petrified for five seconds.</summary>
public sealed class SkillBossStone : SkillBase
{
    public override string EnglishName => nameof(SkillBossStone);
    public override string ChineseName => "石器时代";
    public override string SkillIntroduction => "对所有敌方单位施加持续5秒的石化";
    public override float CoolingTime => 10;

    public override void OnUseSkill() => Spawn<SEBossStone>()?.InitSkill(Role!, RoleScript!);
}
