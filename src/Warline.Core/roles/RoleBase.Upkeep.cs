using Warline.Config;
using Warline.effects;
using Warline.Platform;
using Warline.skills;
using Warline.UI.Battle;

namespace Warline.roles;

/// <summary>Per-frame upkeep of status effects and skills.</summary>
public abstract partial class RoleBase
{
    public static readonly Color StoneTint = new(0.8f, 0.54f, 0.24f, 1);
    public static readonly Color MagentaTint = new(1, 0, 1, 1);
    public static readonly Color CyanTint = new(0, 1, 1, 1);
    public static readonly Color GreenTint = new(0, 1, 0, 1);
    public static readonly Color YellowTint = new(1, 0.92156863f, 0.015686275f, 1);

    /// <summary>Starts, ages and ends effects; derives the flags and the tint from what remains.</summary>
    public virtual void EffectSustain()
    {
        var dt = deltaTime;
        // Backwards, so that an effect may remove itself.
        for (var i = effectList.Count - 1; i >= 0; i--)
        {
            if (i >= effectList.Count) continue;
            var effect = effectList[i];
            effect.OnAdd();
            effect.OnSustain(dt);
        }

        // One pass from the end: the flags, and the tint of the latest effect that has one.
        bool stone = false, noHeal = false, noCast = false;
        Color? latest = null;
        for (var i = effectList.Count - 1; i >= 0; i--)
        {
            switch (effectList[i].mark)
            {
                case StatusMark.Stone: stone = true; break;
                case StatusMark.NoHeal: noHeal = true; break;
                case StatusMark.NoCast: noCast = true; break;
                case StatusMark.Magenta: latest ??= MagentaTint; break;
                case StatusMark.Cyan: latest ??= CyanTint; break;
                case StatusMark.Green: latest ??= GreenTint; break;
                case StatusMark.Yellow: latest ??= YellowTint; break;
            }
        }

        petrifaction = stone;
        if (petrifaction)
        {
            treatable = false;
            skillAble = false;
            SetTint(StoneTint);
            return;
        }
        treatable = !noHeal;
        skillAble = !noCast;
        if (noHeal || noCast)
        {
            SetTint(MagentaTint);
            return;
        }
        SetTint(latest ?? BaseColor);
    }

    public bool HasEffect(string effectName)
    {
        foreach (var e in effectList)
            if (e.EffectName == effectName) return true;
        return false;
    }

    protected void SetTint(Color color)
    {
        if (skeletonPose != null) skeletonPose.tint = color;
    }

    /// <summary>Cools the skills of a unit in battle and casts the ready ones when the side casts automatically.</summary>
    public void SkillSustain()
    {
        if (!inBattle) return;
        var dt = deltaTime;
        for (var i = 0; i < skillList.Count; i++)
        {
            var skill = skillList[i];
            if (!skill.usable) skill.OnSustain(dt * (1 + cSkillCooldown));
            else if (gameObject.CompareTag(RoleTag.EnemySideRole)) AutoSkill(skill);
            else if (gameObject.CompareTag(RoleTag.OurSideRole) && (PanelInBattle.It?.skillAuto ?? false)) AutoSkill(skill);
        }
    }

    private readonly List<BoxCollider> skillTargets = new();

    /// <summary>As the fight starts: room to find every opposing unit, and the skills' volleys made.</summary>
    internal void ReadyForFight(int opponents)
    {
        ReadyOwnForFight(opponents);
        if (skillList.Count == 0) return;
        skillTargets.EnsureCapacity(opponents);
        foreach (var skill in skillList) skill.StockVolleys();
        readyRandom ??= new IntRandom(0);
    }
    /// <summary>What a kind of unit makes ready of its own as the fight starts.</summary>
    protected virtual void ReadyOwnForFight(int opponents) { }

    private IntRandom? pickRandom;
    // Made before the fight; seeded only at the first pick, where a new one would be made.
    private IntRandom? readyRandom;

    /// <summary>Casts a ready skill: at once, or at a random opposing unit in the visible field.</summary>
    public void AutoSkill(SkillBase skillBase)
    {
        if (skillBase.Instantaneous)
        {
            skillBase.UseSkill();
            return;
        }
        var opposing = gameObject.CompareTag(RoleTag.OurSideRole) ? RoleTag.EnemySideRole : RoleTag.OurSideRole;
        var center = new System.Numerics.Vector2(RoleNum.ScreenCenter[0], RoleNum.ScreenCenter[1]);
        var size = new System.Numerics.Vector2(RoleNum.ScreenIn[0], RoleNum.ScreenIn[1]);
        // Filtered by the query itself: the same boxes in the same order as filtering afterwards.
        scene.Physics.OverlapBox(center, size, skillTargets, new TagFilter(opposing));
        if (skillTargets.Count == 0) return;
        var pick = skillTargets[RandomPick(skillTargets.Count)];
        skillBase.UseSkill(pick.gameObject.transform.position);
    }

    /// <summary>A uniform pick in [0, count) from this unit's own integer generator (not the shared draws).</summary>
    protected int RandomPick(int count)
    {
        pickRandom ??= readyRandom != null ? scene.Random.SeedAsNew(readyRandom) : scene.Random.NewIntRandom();
        return pickRandom.Range(0, count);
    }
}
