using Warline.Flight;

namespace Warline.skills;

/// <summary>A fireball thrown from the caster across the field.</summary>
public abstract class SkillFireBallBase : SkillBase
{
    public override float CoolingTime => 16;

    public override void OnUseSkill() => Spawn<SEFireBallBase>()?.InitSkill(Role!, RoleScript!);
}
