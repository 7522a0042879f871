/*
 * Guards the running of battles in parallel in two ways. One test plays twelve setups in turn,
 * plays them again on four threads and compares the reports that Play writes. The other walks the
 * static fields of the assembly that holds BattleSession. It accepts only constants, thread-static
 * fields, read-only values or strings, and the names listed in Shared. A new static field of
 * another kind therefore fails that test until it is made per-thread or is shown to be harmless
 * and listed.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Warline.Config;
using Warline.Platform;
using Warline.UI.Battle;

namespace Warline.Tests.Battle;

/// <summary>Battles on several threads at once end exactly as the same battles one after another.</summary>
public class SideBySideTests
{
    private const float Dt = 1 / 60f;
    /// <summary>
    /// This is 7200 steps of 1/60 second, two minutes of battle time, and it bounds the run of a
    /// battle that reaches no decision.
    /// </summary>
    private const long MaxSteps = 120 * 60;

    /// <summary>Soldiers of many families: blows, shells, flashes, heals, summons, charges and 2 × 2 kinds.</summary>
    private const string Mixed = """
        {"mList":[
          {"name":"Knight07","pointList":[{"x":0,"y":0},{"x":1,"y":0}]},
          {"name":"Angel07","pointList":[{"x":3,"y":2},{"x":2,"y":2},{"x":3,"y":1},{"x":2,"y":1}]},
          {"name":"Robot07","pointList":[{"x":5,"y":4},{"x":4,"y":4},{"x":5,"y":3},{"x":4,"y":3}]},
          {"name":"Thrower07","pointList":[{"x":6,"y":0},{"x":5,"y":0},{"x":6,"y":1},{"x":5,"y":1}]},
          {"name":"Dragon07","pointList":[{"x":1,"y":5},{"x":0,"y":5}]},
          {"name":"Skull07","pointList":[{"x":0,"y":2}]},{"name":"Priest07","pointList":[{"x":0,"y":3}]},
          {"name":"Prophet07","pointList":[{"x":1,"y":3}]},{"name":"Assassin07","pointList":[{"x":0,"y":4}]},
          {"name":"Ninja07","pointList":[{"x":1,"y":4}]},{"name":"ShaMan07","pointList":[{"x":2,"y":5}]},
          {"name":"Dwarf07","pointList":[{"x":3,"y":5}]}]}
        """;

    /// <summary>Monsters and soldiers, an obstacle on our half and traps on theirs, with levels.</summary>
    private const string MixedEnemy = """
        {"ap":2,"hp":2,"df":1,"wh":2,"reputation":3,"mList":[
          {"name":"WolfRider07","pointList":[{"x":1,"y":0},{"x":0,"y":0}]},
          {"name":"FishMan","hp":2,"pointList":[{"x":3,"y":2},{"x":2,"y":2},{"x":3,"y":1},{"x":2,"y":1}]},
          {"name":"BigGun","pointList":[{"x":5,"y":4},{"x":4,"y":4},{"x":5,"y":3},{"x":4,"y":3}]},
          {"name":"Snow","pointList":[{"x":6,"y":1},{"x":5,"y":1},{"x":6,"y":0},{"x":5,"y":0}]},
          {"name":"Zombie","pointList":[{"x":1,"y":1},{"x":0,"y":1}]},
          {"name":"Archer07","pointList":[{"x":0,"y":2}]},{"name":"Troll07","pointList":[{"x":0,"y":3}]},
          {"name":"Mummy","pointList":[{"x":0,"y":4}]},{"name":"DeadArcher","pointList":[{"x":1,"y":5}]}],
         "oList":[{"name":"ObstacleRock","pointList":[{"x":6,"y":3}]}],
         "tList":[{"name":"TrapFire","pos":{"x":3.5,"y":0.55,"z":0}},{"name":"TrapIce","pos":{"x":4.5,"y":-1.45,"z":0}}]}
        """;

    /// <summary>
    /// The demo formations are read from the assets folder on disk. If no root is found,
    /// Path.Combine throws on the null, so the tests that use them need the assets within reach.
    /// </summary>
    private static string Demo(string name) =>
        File.ReadAllText(Path.Combine(AssetPaths.FindRoot()!, "Formations", name + ".json"));

    /// <summary>Each call makes records of its own: a battle may change the records it is handed.</summary>
    private static List<BattleSetup> Setups()
    {
        // Parsing happens inside Make, so two setups made from the same text still share no
        // record. Events come last as params, which is why calls that name events must also state
        // isDouble.
        BattleSetup Make(string ours, string enemy, int seed, bool isDouble = false, params string[] events) => new()
        {
            ours = FormationJson.Parse(ours),
            enemy = FormationJson.Parse(enemy),
            level = new DataBarrier { barrierType = (int)BarrierType.PvE, isDouble = isDouble },
            events = events,
            bookkeeping = false,
            seed = seed,
        };
        var ours = Demo("demo_ours");
        var enemy = Demo("demo_enemy");
        // These six differ in the seed alone. The entries added below bring in the double flag,
        // events and the mixed formations, which makes twelve in all.
        var list = Enumerable.Range(1, 6).Select(seed => Make(ours, enemy, seed)).ToList();
        list.Add(Make(ours, enemy, 7, isDouble: true));
        list.Add(Make(ours, enemy, 8, false, "EvRainA", "EvDragonRage", "EvBloodRageA"));
        list.Add(Make(Mixed, MixedEnemy, 9));
        list.Add(Make(Mixed, MixedEnemy, 10, false, "EvDarkNightA", "EvFierceWind"));
        // The sides are swapped here, so the levels, the obstacle and the traps of MixedEnemy
        // arrive as our own formation.
        list.Add(Make(MixedEnemy, Mixed, 11, true, "EvSunday"));
        list.Add(Make(enemy, Mixed, 12));
        return list;
    }

    /// <summary>How the battle ended, to the last bit of every unit's health and place.</summary>
    private static string Play(BattleSetup setup)
    {
        using var battle = BattleSession.Open(setup);
        battle.Confirm();
        // The step count goes into the report, so a battle with the same winner that ends one step
        // later still counts as different.
        var steps = battle.StepUntilDecided(Dt, MaxSteps);
        // Numbers are written the same way whatever culture a thread runs under, so a difference
        // in the text is a difference in the battle.
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(c, $"{battle.state} after {steps}; walls {battle.ourWall} {battle.enemyWall}\n");
        foreach (var u in battle.units)
        {
            var p = u.role.transform.position;
            // Raw bits are written so that no rounding can hide a tiny drift: a health of 1
            // appears as 1065353216, and the next float above it as 1065353217. The order of the
            // units counts as well.
            text.Append(c, $"{u.name} {u.ours} {BitConverter.SingleToInt32Bits(u.hp)} {u.max} {u.alive} {BitConverter.SingleToInt32Bits(p.X)} {BitConverter.SingleToInt32Bits(p.Y)}\n");
        }
        return text.ToString();
    }

    [Fact]
    public void Battles_on_several_threads_end_as_the_same_battles_one_by_one()
    {
        // ToList runs the battles here, one by one on the test's own thread, before any worker
        // exists.
        var alone = Setups().Select(Play).ToList();
        // Both outcomes must occur, since a batch that always ended the same way would say little
        // about whether the results agree.
        Assert.Contains(alone, r => r.StartsWith("Victory", StringComparison.Ordinal));
        Assert.Contains(alone, r => r.StartsWith("Lose", StringComparison.Ordinal));

        // Four threads start together and each plays three battles, so a thread also plays after its first.
        var setups = Setups();
        // Each worker writes only its own slots, so the array needs no lock.
        var together = new string[setups.Count];
        const int threads = 4;
        // The barrier lets nobody through until the fourth thread arrives, so the first battles
        // really overlap and do not run one after another while threads are still starting.
        var start = new Barrier(threads);
        var faults = new List<Exception>();
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            try
            {
                start.SignalAndWait();
                // The stride deals the setups out: thread 1 plays 1, 5 and 9. Together the four
                // threads cover each index once.
                for (var i = t; i < setups.Count; i += threads) together[i] = Play(setups[i]);
            }
            catch (Exception e)
            {
                // An exception that escaped a plain thread would end the whole process, so it is
                // kept for the test thread to report. The list is not thread-safe, hence the lock.
                lock (faults) faults.Add(e);
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        // Waiting for every worker comes before any reading, so the results and faults are
        // complete and visible to this thread.
        workers.ForEach(w => w.Join());
        // Faults are checked first, because a worker that failed leaves null slots and the
        // comparison below would hide the actual cause.
        Assert.Empty(faults);
        for (var i = 0; i < alone.Count; i++) Assert.Equal(alone[i], together[i]);
    }

    /// <summary>
    /// Shared by every thread, and safe so: filled by a static constructor and only read afterwards,
    /// tables of constants that no code writes, thread-safe objects, or a process-wide option.
    /// </summary>
    private static readonly HashSet<string> Shared = new(StringComparer.Ordinal)
    {
        "Warline.Event.EventRegistry.factories", "Warline.Event.EventRegistry.names",
        "Warline.roles.UnitRegistry.entries", "Warline.roles.UnitRegistry.names", "Warline.roles.UnitClips.tables",
        "Warline.Config.FormationJson.ScienceKeys", "Warline.Config.FormationJson.RuneKeys", "Warline.Config.HeroData.SinsKeys",
        "Warline.Config.HeroName.HeroList", "Warline.Config.RoleNum.ScienceLevel", "Warline.Config.RoleNum.AttackSpeed",
        "Warline.Config.RoleNum.CriticalDamage", "Warline.Config.RoleNum.SkillDamage", "Warline.Config.RoleNum.DamageReduction",
        "Warline.Config.RoleNum.ScreenCenter", "Warline.Config.RoleNum.ScreenIn", "Warline.Config.RoleNum.ScreenOut",
        "Warline.UI.Battle.PanelPreparation.ScienceKeys", "Warline.UI.Battle.BattleLayout.PreparationButtons",
        "Warline.UI.Setting.SettingSceneBuilder.Backgrounds", "Warline.UI.Setting.SettingSceneBuilder.BackgroundNames", "Warline.UI.Version.VersionPanel.Tabs", "Warline.Util.RoleUtil.RoleTypeTexts",
        "Warline.Util.RoleUtil.RaceTypeTexts", "Warline.Util.RoleUtil.ServiceTypeTexts", "Warline.Util.RoleUtil.AttackTypeTexts",
        "Warline.Util.RoleUtil.ArmorTypeTexts", "Warline.Util.RoleUtil.AttackTable",
        "Warline.skills.SkillFactory.constructors", "Warline.skills.SkillFactory.names", "Warline.skills.SkillFactory.bossOnly",
        "Warline.Flight.EffectClips.tables", "Warline.Flight.EffectClips.Ball", "Warline.Flight.EffectClips.Smoke",
        "Warline.Flight.EffectPrefabs.entries", "Warline.Flight.EffectPrefabs.names",
        "Warline.Flight.Smoke.Clips", "Warline.Config.WireJson.Options", "Warline.Config.WireJson.Indented",
        "Warline.UI.Main.DataManager.AchieveText", "Warline.Platform.Component.steppedKinds",
        "Warline.UI.Gold.AchieveEquip.Heroes", "Warline.UI.Gold.GoldPrefabs.HeroNames",
        // The process's one log, which the host sets once and whose loggers are thread-safe, and the parser's settings.
        "Warline.Platform.Log.host", "Warline.Platform.Log.logger", "Warline.Platform.Log.<ConsoleEnabled>k__BackingField",
        "Warline.Platform.CommandLines.Configuration", "Warline.Platform.RulesState.PerThread",
    };

    [Fact]
    public void Every_static_field_of_the_rules_belongs_to_a_thread_or_is_shared_read_only()
    {
        var rules = typeof(BattleSession).Assembly;
        var unsafeFields = new List<string>();
        foreach (var type in rules.GetTypes())
        {
            // The compiler's caches of lambdas and method groups hold delegates without state.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            // DeclaredOnly lists a field under the type that declares it and not again under
            // derived types, so one entry in Shared is enough.
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The name must match an entry in Shared letter for letter, so renaming or moving
                // a listed field fails the test until its entry follows. An automatic property
                // appears under its backing field's name.
                var name = $"{type.FullName}.{f.Name}";
                if (f.IsLiteral || f.IsDefined(typeof(ThreadStaticAttribute), false) || Shared.Contains(name)) continue;
                // A read-only value or string cannot be changed through the field.
                if (f.IsInitOnly && (f.FieldType.IsValueType || f.FieldType == typeof(string))) continue;
                // A read-only reference ends up here too, since the object behind it can still
                // change: a static readonly list is reported unless it is thread-static or listed.
                unsafeFields.Add(name);
            }
        }
        Assert.Empty(unsafeFields);
    }
}
