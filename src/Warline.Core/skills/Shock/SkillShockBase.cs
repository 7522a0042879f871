using Warline.Flight;

namespace Warline.skills;

/// <summary>A blade strike on the 4 × 2 area in front of the caster.</summary>
public abstract class SkillShockBase : SkillBase
{
    public override float CoolingTime => 15;

    public override void OnUseSkill() => Spawn<SESwordBase>()?.InitSkill(Role!, RoleScript!);
}
