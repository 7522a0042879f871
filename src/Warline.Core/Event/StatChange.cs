using Warline.roles;

namespace Warline.Event;

/// <summary>
/// The changes a pre-battle event makes to a unit's current statistics. They are plain writes, not
/// status effects: they last the whole battle and compound with the events applied before them.
/// </summary>
public static class StatChange
{
    /// <summary>Attack power × k.</summary>
    public static RoleBase AttackTimes(this RoleBase unit, float k)
    {
        unit.cAttackPower *= k;
        return unit;
    }

    /// <summary>Attack power + k × the kind's base attack power.</summary>
    public static RoleBase AttackPlusBase(this RoleBase unit, float k)
    {
        unit.cAttackPower += k * unit.AttackPower;
        return unit;
    }

    /// <summary>Attack speed + d.</summary>
    public static RoleBase SpeedAdd(this RoleBase unit, float d)
    {
        unit.cAttackSpeed += d;
        return unit;
    }

    /// <summary>Maximum and current health × k together, so a unit at full health stays at full health.</summary>
    public static RoleBase HealthTimes(this RoleBase unit, float k)
    {
        unit.maxHealthPoints *= k;
        unit.cHealthPoints *= k;
        return unit;
    }

    /// <summary>Critical-hit rate + d.</summary>
    public static RoleBase CritAdd(this RoleBase unit, float d)
    {
        unit.cCriticalHitRate += d;
        return unit;
    }

    /// <summary>Critical damage × k.</summary>
    public static RoleBase CritDamageTimes(this RoleBase unit, float k)
    {
        unit.cCriticalDamage *= k;
        return unit;
    }

    /// <summary>Critical damage + d.</summary>
    public static RoleBase CritDamageAdd(this RoleBase unit, float d)
    {
        unit.cCriticalDamage += d;
        return unit;
    }

    /// <summary>Hit rate + d.</summary>
    public static RoleBase HitAdd(this RoleBase unit, float d)
    {
        unit.cHitRate += d;
        return unit;
    }

    /// <summary>Evade rate + d.</summary>
    public static RoleBase EvadeAdd(this RoleBase unit, float d)
    {
        unit.cEvadeRate += d;
        return unit;
    }

    /// <summary>Move speed + d (the events only lower it).</summary>
    public static RoleBase MoveAdd(this RoleBase unit, float d)
    {
        unit.cMoveSpeed += d;
        return unit;
    }
}
