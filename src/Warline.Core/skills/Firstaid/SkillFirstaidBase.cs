using Warline.Flight;

namespace Warline.skills;

/// <summary>A healing light around the caster; both first-aid skills share its asset.</summary>
public abstract class SkillFirstaidBase : SkillBase
{
    public override string EffectAsset => "Flight/SkillFirstaid";
    public override string SkillIntroduction => "为周围友方单位恢复300+5%施法者最大生命值的生命值";

    public override void OnUseSkill() => Spawn<SEFirstaidBase>()?.InitSkill(Role!, RoleScript!);
}
