using Warline.Flight;

namespace Warline.skills;

/// <summary>Four missiles a second apart, each at an opposing unit of its own choice.</summary>
public abstract class SkillWoodBase : SkillBase
{
    public const int Missiles = 4;
    public const float MissileInterval = 1;

    public override float CoolingTime => 24;

    public override void OnUseSkill()
    {
        var source = Role!;
        var caster = RoleScript!;
        SkillSpecialEffects<SEWoodBase>(Missiles, MissileInterval, missile => missile.InitSkill(source, caster));
    }
}
