using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;

namespace Warline.skills;

/// <summary>A skill attached to its caster, with its cooling clock. Concrete skills override the cast.</summary>
public abstract class SkillBase
{
    public float durationTime;
    public bool usable;
    public GameObject? Role;
    public RoleBase? RoleScript;

    public virtual string EnglishName => "";
    public virtual string ChineseName => "";
    public virtual string SkillIntroduction => "";
    public virtual bool Instantaneous => true;
    public virtual float CoolingTime => 999;
    public virtual void OnUseSkill() { }
    public virtual void OnUseSkill(Vector3 targetPos) { }

    public void InitSkill(GameObject thisRole)
    {
        Role = thisRole;
        RoleScript = thisRole.GetComponent<RoleBase>();
    }

    /// <summary>Advances the cooling clock; a new skill waits a full cooling time.</summary>
    public void OnSustain(float time)
    {
        if (durationTime < CoolingTime)
        {
            durationTime += time;
            usable = false;
        }
        else
        {
            usable = true;
        }
    }

    public void UseSkill()
    {
        if (RoleScript == null || !RoleScript.skillAble) return;
        RoleScript.RoleState = RoleState.Skill1;
        OnUseSkill();
        durationTime = 0;
        usable = false;
    }

    public void UseSkill(Vector3 targetPos)
    {
        if (RoleScript == null || !RoleScript.skillAble) return;
        RoleScript.RoleState = RoleState.Skill1;
        OnUseSkill(targetPos);
        durationTime = 0;
        usable = false;
    }
}
