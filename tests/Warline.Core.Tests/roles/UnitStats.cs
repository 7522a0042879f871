/*
 * Gathers the constants a unit answers into one immutable value, so that a unit and a written-out
 * expectation compare with a single equality test. Of copies the properties of a live RoleBase
 * into a new record, while Model is the record with nothing set, the base for a with expression
 * that names only what differs. Equality is the record's own, property by property, and exact for
 * floats. A property declared here but left out of Of would keep its default and hide the unit's
 * real answer.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;

namespace Warline.Tests.roles;

/// <summary>Every constant a unit kind answers, with the unit model's defaults; compared as one value.</summary>
public sealed record UnitStats
{
    /// <summary>
    /// Texts start empty rather than null, and record equality tells the two apart.
    /// </summary>
    public string EnglishName { get; init; } = "";
    public string ChineseName { get; init; } = "";
    public string SkillIntroduction { get; init; } = "";
    public RoleType RoleType { get; init; } = RoleType.FootMan;
    public int Cost { get; init; } = 10;
    public RaceType RaceType { get; init; } = RaceType.Human;
    public ServiceType ServiceType { get; init; } = ServiceType.Infantry;
    public Vector2Int Size { get; init; } = new(1, 1);
    public Vector3 Offset { get; init; } = Vector3.Zero;
    public Vector2 TeamBox { get; init; } = new(0.6f, 0.6f);
    public Vector2 TeamOffset { get; init; } = new(0.195f, 0.4f);
    public AttackType AttackType { get; init; } = AttackType.Normal;
    public int AttackNum { get; init; } = 1;
    public string FlyName { get; init; } = "";
    public Vector2 FlyOffset { get; init; } = Vector2.Zero;
    public Vector2 AttackBox { get; init; } = new(1, 0.4f);
    public Vector2 AttackOffset { get; init; } = Vector2.Zero;
    public float AttackPower { get; init; } = 10;
    public float AttackSpeed { get; init; } = 1;
    public float CriticalHitRate { get; init; } = 0.05f;
    public float CriticalDamage { get; init; } = 1.5f;
    /// <summary>
    /// Without an initialiser a number starts at zero and ImmuneControl at false, so an expectation
    /// names these only for a unit that answers otherwise.
    /// </summary>
    public float HeavyAttack { get; init; }
    public float Freeze { get; init; }
    public float Weak { get; init; }
    public float Bleeding { get; init; }
    public float SkillPuncture { get; init; }
    public float SkillCooldown { get; init; }
    public float Bloodsucking { get; init; }
    public float HealthPoints { get; init; } = 10;
    public float HitRate { get; init; } = 0.95f;
    public float EvadeRate { get; init; }
    public ArmorType ArmorType { get; init; } = ArmorType.Light;
    public float HardBody { get; init; }
    public bool ImmuneControl { get; init; }
    public float MoveSpeed { get; init; } = 1;

    /// <summary>
    /// One instance can serve many comparisons because init properties cannot be set after
    /// construction: Model with { Cost = 20 } builds a copy and this one keeps its 10.
    /// </summary>
    public static readonly UnitStats Model = new();

    /// <summary>What a unit answers, read property by property.</summary>
    public static UnitStats Of(RoleBase r) => new()
    {
        EnglishName = r.EnglishName, ChineseName = r.ChineseName, SkillIntroduction = r.SkillIntroduction,
        RoleType = r.RoleType, Cost = r.Cost, RaceType = r.RaceType, ServiceType = r.ServiceType,
        Size = r.Size, Offset = r.Offset, TeamBox = r.TeamBox, TeamOffset = r.TeamOffset,
        AttackType = r.AttackType, AttackNum = r.AttackNum, FlyName = r.FlyName, FlyOffset = r.FlyOffset,
        AttackBox = r.AttackBox, AttackOffset = r.AttackOffset, AttackPower = r.AttackPower, AttackSpeed = r.AttackSpeed,
        CriticalHitRate = r.CriticalHitRate, CriticalDamage = r.CriticalDamage, HeavyAttack = r.HeavyAttack,
        Freeze = r.Freeze, Weak = r.Weak, Bleeding = r.Bleeding, SkillPuncture = r.SkillPuncture,
        SkillCooldown = r.SkillCooldown, Bloodsucking = r.Bloodsucking, HealthPoints = r.HealthPoints,
        HitRate = r.HitRate, EvadeRate = r.EvadeRate, ArmorType = r.ArmorType, HardBody = r.HardBody,
        ImmuneControl = r.ImmuneControl, MoveSpeed = r.MoveSpeed,
    };
}
