using Warline.Config;
using Warline.effects;
using Warline.Flight;
using Warline.Platform;
using Warline.Report;
using Warline.UI.Battle;
using Warline.Util;

namespace Warline.roles;

/// <summary>Hit and damage resolution. The order of the random draws is part of the behaviour.</summary>
public abstract partial class RoleBase
{
    public virtual void AttackRole(GameObject target) => ResolveHit(target, 1);

    public virtual void FlyAttackRole(GameObject target, int num, string imgName) => ResolveHit(target, num);

    /// <summary>One normal hit; <paramref name="baseScale"/> multiplies the base damage before the on-hit modifiers.</summary>
    protected void ResolveHit(GameObject target, int num, float baseScale = 1)
    {
        var t = target.GetComponent<RoleBase>();
        if (t == null) return;
        if (Draw() > cHitRate - t.cEvadeRate)
        {
            t.Attacked(false, false, 0, this);
            return;
        }
        LandedHit(t, num, baseScale);
    }

    /// <summary>The rest of a hit once its roll has landed: damage, on-hit modifiers, critical, secondary effects.</summary>
    protected void LandedHit(RoleBase t, int num, float baseScale = 1)
    {
        var damage = BaseDamage(t) * baseScale;
        damage = AfterHit(damage, t, num);
        var critical = Draw() <= cCriticalHitRate - 0.5f * t.cHardBody;
        if (critical) damage = AfterCritical(damage, t, num);
        if (cHeavyAttack > 0 && Draw() <= cHeavyAttack - t.cHardBody) HeavyBlow(t);
        if (cFreeze > 0 && Draw() <= cFreeze - t.cHardBody)
            t.effectList.Add(ASDeBuff.Take(t, 0.1f, 2));
        if (cWeak > 0 && Draw() <= cWeak - t.cHardBody)
            t.effectList.Add(DRDeBuff.Take(t, 0.1f, 2));
        if (cBleeding > 0 && Draw() <= cBleeding - t.cHardBody)
            t.effectList.Add(HPDeBuff.Take(t, 0.3f * cAttackPower, 3.5f).By(this));
        // Life steal takes the damage before the target's own reductions.
        if (cBloodsucking > 0) TreatedBy(damage * cBloodsucking, this);
        t.Attacked(true, critical, damage, this);
    }

    /// <summary>What a landed heavy blow does to its target: a stun of at least a second.</summary>
    protected virtual void HeavyBlow(RoleBase targetScript) => targetScript.controlTime = MathF.Max(targetScript.controlTime, 1);

    public virtual float BaseDamage(RoleBase targetScript) => cAttackPower * targetScript.BeforeAttacked(this);

    public virtual float AfterHit(float damage, RoleBase targetScript, int num) => damage;

    public virtual float AfterCritical(float damage, RoleBase targetScript, int num) =>
        MathF.Max(RoleNum.CriticalDamage[0], cCriticalDamage - 0.5f * targetScript.cHardBody) * damage;

    public virtual void AttackWall(GameObject target) => DamageWall(target);

    /// <summary>Launches one of this kind's shells at a unit or a wall, striking up to maxNum units.</summary>
    protected void FireShell(GameObject target, int maxNum = 1) => FlyShellPool.It?.SetItem(gameObject, target, FlyName, maxNum);

    public virtual void FlyAttackWall(GameObject target) => DamageWall(target);

    /// <summary>Applies a normal hit, or shows a miss.</summary>
    public virtual void Attacked(bool isHit, bool isCritical, float damage, RoleBase sourceScript)
    {
        if (isHit)
        {
            damage = AfterAttacked(AfterCriticaled(isCritical, damage, sourceScript), sourceScript);
            TakeDamage(damage, DamageKind.Normal, sourceScript);
        }
        ShowNumber(isHit, isCritical, -damage);
    }

    /// <summary>Applies skill damage: no armor table, no reduction, no block.</summary>
    public virtual void Attacked(bool isHit, float damage, RoleBase sourceScript)
    {
        var d = MathF.Max(RoleNum.SkillDamage[0], sourceScript.cSkillPuncture + 1 - 0.5f * cHardBody) * damage;
        if (isHit)
        {
            d = AfterAttacked(d, sourceScript);
            TakeDamage(d, DamageKind.Skill, sourceScript);
            controlTime = MathF.Max(controlTime, 0.25f);
        }
        ShowNumber(isHit, true, -d);
    }

    /// <summary>Plain damage: bleeding, explosions, traps.</summary>
    public virtual void Attacked(float damage)
    {
        TakeDamage(damage, DamageKind.Plain, plainDealer);
        ShowNumber(true, true, -damage);
    }

    /// <summary>Health after a hit stays within [0, maximum]: a blow of negative power heals no one past full.</summary>
    private void TakeDamage(float damage, DamageKind kind, RoleBase? dealer)
    {
        // What it really lost, after the floor at 0, is what the report counts.
        var before = cHealthPoints;
        cHealthPoints = MathF.Max(0, MathF.Min(cHealthPoints - damage, maxHealthPoints));
        BattleReport.It?.Damaged(this, before - cHealthPoints, before > 0 && cHealthPoints <= 0, kind, dealer);
    }

    public virtual void Treated(float treatment)
    {
        if (RoleUtil.IsDead(this) || !treatable) return;
        var amount = MathF.Min(treatment, maxHealthPoints - cHealthPoints);
        if (amount <= 0) return;
        cHealthPoints += amount;
        BattleReport.It?.Healed(healer, amount);
        ShowNumber(true, false, amount);
    }

    public virtual float BeforeAttacked(RoleBase sourceScript)
    {
        var m = RoleUtil.Attack(sourceScript.AttackType, ArmorType);
        m *= 1 - Math.Clamp(cDefense, RoleNum.DamageReduction[0], RoleNum.DamageReduction[1]);
        return Draw() <= cDefence ? m * 0.1f : m;
    }

    public virtual float AfterCriticaled(bool isCritical, float damage, RoleBase sourceScript)
    {
        if (isCritical) controlTime = MathF.Max(controlTime, 0.25f);
        return damage;
    }

    public virtual float AfterAttacked(float damage, RoleBase sourceScript) => damage;

    protected void ShowNumber(bool isHit, bool isCritical, float change)
    {
        if (!HasObject) return;
        HealthPointsPool.It?.SetItem(transform.position, Size, isHit, isCritical, change);
    }
}
