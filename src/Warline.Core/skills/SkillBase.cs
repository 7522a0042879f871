using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.Util;

namespace Warline.skills;

/// <summary>A skill attached to its caster, with its cooling clock. Concrete skills override the cast.</summary>
public abstract partial class SkillBase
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

    /// <summary>Casts now; a banned or petrified caster keeps the skill ready, a dead one casts nothing.</summary>
    public void UseSkill()
    {
        if (!CanCast()) return;
        RoleScript!.RoleState = RoleState.Skill1;
        OnUseSkill();
        durationTime = 0;
        usable = false;
    }

    /// <summary>Casts at a point; a point off the battlefield is no target and the skill stays ready.</summary>
    public void UseSkill(Vector3 targetPos)
    {
        if (!CanCast() || !OnBattlefield(targetPos)) return;
        RoleScript!.RoleState = RoleState.Skill1;
        OnUseSkill(targetPos);
        durationTime = 0;
        usable = false;
    }

    /// <summary>A button may be pressed in the frame its hero fell: the dead cast nothing.</summary>
    private bool CanCast() => RoleScript != null && !RoleUtil.IsDead(RoleScript) && RoleScript.skillAble;

    /// <summary>Inside the whole field (20 × 9 around the centre), with finite coordinates.</summary>
    public static bool OnBattlefield(Vector3 p) =>
        float.IsFinite(p.X) && float.IsFinite(p.Y)
        && MathF.Abs(p.X - RoleNum.ScreenCenter[0]) <= RoleNum.ScreenOut[0] * 0.5f
        && MathF.Abs(p.Y - RoleNum.ScreenCenter[1]) <= RoleNum.ScreenOut[1] * 0.5f;
}
