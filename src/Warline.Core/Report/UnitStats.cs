using Warline.roles;

namespace Warline.Report;

/// <summary>
/// What one unit did and suffered in a battle. Made once per unit when it joins the fight and then
/// only added to, so that recording a hit allocates nothing. Sums are kept in double: a long battle
/// adds many thousands of small floats.
/// </summary>
public sealed class UnitStats
{
    public UnitStats(RoleBase role, bool ours, float joinedAt, UnitStats? summoner) => Fill(role, ours, joinedAt, summoner);

    /// <summary>A blank record, made before the fight for a unit that joins later (a summon).</summary>
    internal UnitStats()
    {
        role = null!;
        englishName = chineseName = "";
    }

    /// <summary>A blank record becomes the unit's, as one made for it would be.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(role), nameof(englishName), nameof(chineseName))]
    internal UnitStats Fill(RoleBase role, bool ours, float joinedAt, UnitStats? summoner)
    {
        this.role = role;
        this.ours = ours;
        this.joinedAt = joinedAt;
        this.summoner = summoner;
        englishName = role.EnglishName;
        chineseName = role.ChineseName;
        return this;
    }

    /// <summary>The unit; its object may be gone, the record stays.</summary>
    public RoleBase role { get; private set; }
    public bool ours { get; private set; }
    public string englishName { get; private set; }
    public string chineseName { get; private set; }

    /// <summary>For a summoned ghost, the record of the unit that called it: what the ghost deals and kills is counted there.</summary>
    public UnitStats? summoner { get; private set; }

    /// <summary>The record that is credited with what this unit deals, heals and kills.</summary>
    public UnitStats credited => summoner ?? this;

    public double dealtNormal;
    public double dealtSkill;
    public double dealtPlain;
    /// <summary>Health taken from the walls; walls are no units, so this is not part of <see cref="dealt"/>.</summary>
    public double wall;
    public double taken;
    public double healed;
    public int kills;

    /// <summary>Seconds of the fight at which the unit joined (0 for those on the field at the start) and left; NaN while it stands.</summary>
    public float joinedAt;
    public float leftAt = float.NaN;

    /// <summary>Damage dealt to units, of every kind.</summary>
    public double dealt => dealtNormal + dealtSkill + dealtPlain;

    public bool left => !float.IsNaN(leftAt);

    /// <summary>Seconds it stood in the fight, counted up to <paramref name="now"/> while it still stands.</summary>
    public float SecondsAlive(float now) => MathF.Max(0, (left ? MathF.Min(leftAt, now) : now) - joinedAt);

    internal void AddDealt(DamageKind kind, double amount)
    {
        switch (kind)
        {
            case DamageKind.Normal: dealtNormal += amount; break;
            case DamageKind.Skill: dealtSkill += amount; break;
            default: dealtPlain += amount; break;
        }
    }

    /// <summary>One of the stats that the report sorts by.</summary>
    public double Value(ReportSort sort) => sort switch
    {
        ReportSort.Taken => taken,
        ReportSort.Healed => healed,
        ReportSort.Kills => kills,
        _ => dealt,
    };
}
