using System.Numerics;
using Warline.Flight;

namespace Warline.skills;

/// <summary>Lightning cast at a point: one bolt effect there.</summary>
public abstract class SkillBoltBase : SkillBase
{
    public override bool Instantaneous => false;
    public override float CoolingTime => 16;

    public override void OnUseSkill(Vector3 targetPos) => Spawn<SEBoltBase>()?.InitSkill(Role!, RoleScript!, targetPos);
}
