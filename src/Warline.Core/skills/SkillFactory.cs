using Warline.Platform;

namespace Warline.skills;

/// <summary>
/// Every skill class by its class name, as hero records and boss sets store them. A name that is
/// no skill gives nothing and is logged once.
/// </summary>
public static class SkillFactory
{
    private static readonly Dictionary<string, Func<SkillBase>> constructors = new(StringComparer.Ordinal);
    private static readonly List<string> names = new();

    /// <summary>The skills that act on the whole opposing field; only bosses carry them, no hero learns them.</summary>
    private static readonly HashSet<string> bossOnly = new(StringComparer.Ordinal) { "SkillBossFire", "SkillBossIce", "SkillBossStone" };

    [ThreadStatic] private static HashSet<string>? reported;

    static SkillFactory()
    {
        Add<SkillBanMagic>(); Add<SkillBanTreatment>();
        Add<SkillBolt01>(); Add<SkillBolt02>(); Add<SkillBolt03>();
        Add<SkillBossFire>(); Add<SkillBossIce>(); Add<SkillBossStone>();
        Add<SkillFireBall01>(); Add<SkillFireBall02>(); Add<SkillFireBall03>();
        Add<SkillFireRain01>(); Add<SkillFireRain02>(); Add<SkillFireRain03>();
        Add<SkillFirstaid01>(); Add<SkillFirstaid02>();
        Add<SkillGhost01>(); Add<SkillGhost02>(); Add<SkillGhost03>(); Add<SkillGhost04>(); Add<SkillGhost05>(); Add<SkillGhost06>();
        Add<SkillShock01>(); Add<SkillShock02>(); Add<SkillShock03>(); Add<SkillShock04>();
        Add<SkillWood01>(); Add<SkillWood02>(); Add<SkillWood03>();
        Add<SkillXuKong>();
    }

    /// <summary>Every skill class name, in catalogue order.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>The skill classes a hero may learn: every class but the field-wide boss skills.</summary>
    public static IEnumerable<string> HeroSkillNames => names.Where(n => !bossOnly.Contains(n));

    public static bool Exists(string? englishName) => englishName != null && constructors.ContainsKey(englishName);

    /// <summary>A skill outside any battle, for reading its texts and cooling time; null (logged once) when unknown.</summary>
    public static SkillBase? Create(string? englishName)
    {
        if (englishName != null && constructors.TryGetValue(englishName, out var make)) return make();
        reported ??= new HashSet<string>(StringComparer.Ordinal);
        var key = englishName ?? "";
        if (reported.Add(key)) Log.Warn($"no skill class is named \"{key}\"");
        return null;
    }

    /// <summary>A skill of the named class attached to its caster, ready to be added to its list; null when unknown.</summary>
    public static SkillBase? Create(string? englishName, GameObject thisRole)
    {
        var skill = Create(englishName);
        skill?.InitSkill(thisRole);
        return skill;
    }

    private static void Add<T>() where T : SkillBase, new()
    {
        var name = typeof(T).Name;
        constructors.Add(name, () => new T());
        names.Add(name);
    }
}
