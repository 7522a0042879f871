/*
 * Covers the boss units: how their blows spread over several targets, what they leave behind, how
 * damage taken changes them, and how skills and health bars are set up. Most tests place a boss in
 * a UnitBattle, fill EnemyList by hand and pass a clip and an event to Attack, or call AfterHit
 * and AfterAttacked directly. Random numbers are queued in the order the boss uses them, and the
 * number left over tells how many blows were made. The last tests run real frames, because skills,
 * bars and spawned effects come into being during the fight.
 */
using System.Numerics;
using Warline.Config;
using Warline.effects;
using Warline.Flight;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Tests.roles;

public class BossTests
{
    private static ClipEvent AttackEvent => new("attack", 0.6f);
    private static ClipEvent Skill2Event => new("skill2", 0.6f);

    /// <summary>Draws of one blow that lands without block, critical or heavy blow.</summary>
    private static readonly float[] PlainBlow = { 0, 1, 1, 1 };

    /// <summary>
    /// Repeats the four draws for the given number of blows, so three blows need twelve. A blow
    /// that misses uses a single draw, which shifts what later blows read.
    /// </summary>
    private static float[] Blows(int count) => Enumerable.Repeat(PlainBlow, count).SelectMany(d => d).ToArray();

    /// <summary>A unit of the player's side whose armor takes a boss's blows at face value.</summary>
    private static Dummy Foe(UnitBattle b, float x, float y = 0, Action<Dummy>? setup = null) =>
        b.Dummy(x, y, true, d => { d.armorType = ArmorType.Hero; setup?.Invoke(d); });

    /// <summary>
    /// Starts the named clip and returns its track entry, which Attack takes together with the
    /// event to tell which animation raised it.
    /// </summary>
    private static TrackEntry Clip(RoleBase unit, string name = "attack1") => unit.skeletalAnimation!.SetAnimation(0, name, true);

    /// <summary>Targets: 0 the one struck, 1 and 2 beside it in the 2 x 2 box, 3 above the box.</summary>
    private static readonly Vector2[] Around = { new(-1, 0), new(-1, 0.9f), new(-1.8f, 0), new(-1, 3) };

    [Theory]
    // A lone target takes the whole threefold blow.
    [InlineData(1, new[] { 300f, 0, 0, 0 })]
    // Three enemies in the box share it: one blow of base damage each.
    [InlineData(3, new[] { 100f, 100, 100, 0 })]
    public void RockMan_splits_three_times_its_base_damage_among_the_enemies_around_its_target(int inBox, float[] lost)
    {
        var b = new UnitBattle();
        var rock = b.Enemy("RockMan", 0.5f);
        // The struck unit and the one above the box are present in both rows; the two neighbours
        // depend on inBox. Slots left empty are null and skipped in the check below.
        var units = Around.Select((p, i) => i == 0 || i >= 3 || i < inBox ? Foe(b, p.X, p.Y) : null).ToArray();
        rock.EnemyList = new List<GameObject> { units[0]!.gameObject };
        b.Draws(Blows(inBox));
        rock.Attack(Clip(rock), AttackEvent);
        for (var i = 0; i < units.Length; i++)
            if (units[i] is { } u) Assert.Equal(1000 - lost[i], u.cHealthPoints, 3);
        // An empty queue shows that four draws were used per unit in the box, so the unit outside
        // received no blow at all, not even one without damage.
        Assert.Equal(0, b.scene.Random.QueuedCount);
    }

    [Fact]
    public void A_RockMan_blow_that_misses_its_first_unit_hits_nobody_else()
    {
        var b = new UnitBattle();
        var rock = b.Enemy("RockMan", 0.5f);
        var units = Around.Take(3).Select(p => Foe(b, p.X, p.Y)).ToArray();
        rock.EnemyList = new List<GameObject> { units[0].gameObject };
        // The 0.96 makes the first blow miss. The draws behind it would let two further blows
        // land, so unharmed neighbours prove that the attack stopped.
        b.Draws(new[] { 0.96f }.Concat(Blows(2)).ToArray());
        rock.Attack(Clip(rock), AttackEvent);
        Assert.All(units, u => Assert.Equal(1000, u.cHealthPoints));
        Assert.Equal(8, b.scene.Random.QueuedCount); // one draw: the miss ends the blow

        // A fallen head of the list is passed over: the next living entry is the centre, and the
        // blow is shared by the two living units around it (the eight draws left are their blows).
        units[0].cHealthPoints = 0;
        rock.EnemyList = new List<GameObject> { units[0].gameObject, units[1].gameObject };
        rock.Attack(Clip(rock), AttackEvent);
        // The threefold blow of 300 is split between two living units, 150 each, and the fallen
        // one stays at 0 and does not count as a sharer.
        Assert.Equal(new[] { 0, 1000 - 150f, 1000 - 150f }, units.Select(u => u.cHealthPoints));
        Assert.Equal(0, b.scene.Random.QueuedCount);
    }

    [Theory]
    [InlineData("DorckRed")]
    [InlineData("DorckBlack")]
    public void A_Dorck_below_half_health_doubles_the_attack_power_of_that_moment_once(string name)
    {
        var b = new UnitBattle();
        var dorck = b.Enemy(name, 5);
        var source = Foe(b, -5);
        var scale = dorck.transform.localScale;
        // Doubling the current 130 gives 260, whereas adding the base once more would give 230, so
        // the two readings can be told apart.
        dorck.cAttackPower = 130; // a bonus on top of the base 100 counts as well
        dorck.cHealthPoints = 10000; // exactly half: not yet
        Assert.Equal(50, dorck.AfterAttacked(50, source));
        Assert.Equal(130, dorck.cAttackPower);

        dorck.cHealthPoints = 9999;
        Assert.Equal(50, dorck.AfterAttacked(50, source));
        Assert.Equal((260f, true, true), (dorck.cAttackPower, dorck.cImmuneControl, dorck.skillUsed));
        Assert.Equal(scale * 1.05f, dorck.transform.localScale);
        Assert.Equal(new Color(1, 0, 0, 1), dorck.BaseColor);
        Assert.Equal(new Color(1, 0, 0, 1), dorck.skeletonPose!.tint);

        // The health is far lower now, yet the power stays at 260: the rage has been spent and
        // does not double again on further hits.
        dorck.cHealthPoints = 100;
        dorck.AfterAttacked(50, source);
        Assert.Equal(260, dorck.cAttackPower);
    }

    /// <summary>The draw of a landed hit of DorckBlack's breath → the affliction it leaves (name, value, seconds).</summary>
    public static TheoryData<float, string, float, float> Afflictions => new()
    {
        { 0.05f, "ASDeBuff", 0.2f, 2 },
        { 0.15f, "BMDeBuff", 1, 2 },
        { 0.25f, "BTDeBuff", 1, 2 },
        { 0.35f, "DRDeBuff", 0.2f, 2 },
        { 0.45f, "HBDeBuff", 0.2f, 2 },
        { 0.55f, "HRDeBuff", 0.2f, 2 },
        { 0.65f, "PFDeBuff", 1, 1 },
        { 0.75f, "stun", 1, 0 },
        { 0.85f, "HPDeBuff", 0.3f * 100, 2.5f },
        { 1, "HPDeBuff", 0.3f * 100, 2.5f },
    };

    /// <summary>
    /// The rows sit in the middle of ten equal slices of the draw, except the last, which tests the
    /// upper end at 1. The final two slices share one affliction, making it twice as likely as the
    /// others.
    /// </summary>
    [Theory, MemberData(nameof(Afflictions))]
    public void DorckBlack_leaves_one_random_affliction_on_every_target_it_lands_on(float draw, string name, float value, float seconds)
    {
        var b = new UnitBattle();
        var dorck = b.Enemy("DorckBlack", 5);
        var target = Foe(b, -5);
        b.Draws(draw);
        Assert.Equal(77f, dorck.AfterHit(77, target, 1));
        // A stun is stored as control time and not as an effect, so the list must stay empty; the
        // value column then holds the stun's length and the seconds column is not used.
        if (name == "stun")
        {
            Assert.Empty(target.effectList);
            Assert.Equal(value, target.controlTime);
            return;
        }
        var effect = Assert.Single(target.effectList);
        Assert.Equal((name, value, seconds), (effect.EffectName, effect.value, effect.maxDurationTime));
    }

    /// <summary>
    /// The shares are uneven: draws below 0.5 give the first weakness, those from 0.5 up to but not
    /// including 0.75 the second, and 0.75 and above the third. Both borders belong to the upper
    /// share.
    /// </summary>
    [Theory]
    [InlineData(0.49f, "ASDeBuff")]
    [InlineData(0.5f, "HBDeBuff")]
    [InlineData(0.74f, "HBDeBuff")]
    [InlineData(0.75f, "DRDeBuff")]
    public void Dololo_leaves_a_short_weakness_on_every_target_it_lands_on(float draw, string name)
    {
        var b = new UnitBattle();
        var dololo = b.Enemy("Dololo", 5);
        var target = Foe(b, -5);
        b.Draws(draw);
        Assert.Equal(77f, dololo.AfterHit(77, target, 1));
        var effect = Assert.Single(target.effectList);
        Assert.Equal((name, Dololo.DeBuffLevel, Dololo.DeBuffTime), (effect.EffectName, effect.value, effect.maxDurationTime));
    }

    [Fact]
    public void Dololo_strikes_every_unit_in_its_twelve_by_six_box_on_each_attack_event()
    {
        var b = new UnitBattle();
        var dololo = b.Enemy("Dololo", 4);
        // A hit rate of 2 lies above any draw from 0 to 1, so no blow can miss and the test need
        // not queue its random numbers.
        dololo.cHitRate = 2;
        // The box spans x from -5.65 to 6.35 and y from -1.6 to 4.4 around a boss at (4, 0).
        var inside = new[] { Foe(b, -5, 0), Foe(b, -2, 3.5f), Foe(b, 0, -1), Foe(b, 1, 2) };
        var outside = new[] { Foe(b, -7, 0), Foe(b, -2, 5) };
        dololo.EnemyList = dololo.EnemyListInAttackBox();
        Assert.Equal(inside.Length, dololo.EnemyList.Count);
        for (var i = 1; i <= 2; i++)
        {
            dololo.Attack(Clip(dololo), AttackEvent);
            // The effect count must equal the number of events so far. One short would mean a
            // skipped unit, one more a unit struck twice in a single event.
            Assert.All(inside, u => Assert.Equal(i, u.effectList.Count)); // one weakness per landed blow
            Assert.All(inside, u => Assert.True(u.cHealthPoints < 1000));
        }
        Assert.All(outside, u => Assert.Equal(1000, u.cHealthPoints));

        // Other events do nothing; a wall takes a blow and ends the walk.
        var health = inside.Select(u => u.cHealthPoints).ToArray();
        dololo.Attack(Clip(dololo), Skill2Event);
        Assert.Equal(health, inside.Select(u => u.cHealthPoints));
        var wall = b.scene.Find(RoleTag.OurSideWall)!;
        var wallHp = b.panel.OurWallHp;
        // The wall stands between two units on purpose: the one before it is hit, the wall loses
        // 80, and the one after it is untouched.
        dololo.EnemyList = new List<GameObject> { inside[0].gameObject, wall, inside[1].gameObject };
        dololo.Attack(Clip(dololo), AttackEvent);
        Assert.True(inside[0].cHealthPoints < health[0]);
        Assert.Equal(wallHp - 80, b.panel.OurWallHp);
        Assert.Equal(health[1], inside[1].cHealthPoints);
    }

    [Fact]
    public void FireTurtle_at_thirty_percent_health_erupts_with_eight_times_its_nominal_damage()
    {
        var b = new UnitBattle();
        var turtle = b.Enemy("FireTurtle", 5);
        turtle.cHitRate = 2;
        var bare = Foe(b, -2, setup: d => d.frozen = true);
        var tough = Foe(b, -4, setup: d => d.frozen = true);
        tough.cHardBody = 0.4f;
        // With 20000 as full health, 6000 is exactly thirty percent. Seven tenths are lost, which
        // gives a puncture of 7, and the skill then deals 1 + 7 = 8 times the damage.
        turtle.cHealthPoints = 6000;
        b.Draws(0.05f); // the eruption's chance
        turtle.AfterAttacked(10, bare);
        Assert.Equal(7, turtle.cSkillPuncture, 4);
        Assert.Equal(RoleState.Skill2, turtle.RoleState);

        // The clip's "skill2" event sends the wall of fire across the field.
        b.StepSeconds(0.7f);
        var ball = Assert.Single(SpecialEffects.It!.Effects.Select(go => go.GetComponent<SEFireBall05>()).OfType<SEFireBall05>());
        // Leaves the wall of fire enough time to cross the field and the turtle enough to finish
        // its clip and return to standing.
        b.StepSeconds(2.5f);
        Assert.Equal(1000 - 8 * 100, bare.cHealthPoints, 2);
        // A hard body of 0.4 takes 0.2 off the factor, not off the damage: 7.8 * 100 = 780 is lost
        // here against 800 for the bare unit.
        Assert.Equal(1000 - (8 - 0.2f) * 100, tough.cHealthPoints, 2);
        Assert.Equal(RoleState.Stand, turtle.RoleState);
        // Two entries for two units: the fire remembers whom it has struck, so a unit it keeps
        // touching is not hit again.
        Assert.Equal(2, ball.attackedList.Count);
    }

    [Fact]
    public void The_puncture_of_the_FireTurtle_follows_its_health_on_every_hit()
    {
        var b = new UnitBattle();
        var turtle = b.Enemy("FireTurtle", 5);
        var source = Foe(b, -2);
        // The value is ten times the share of health lost: 5000 of 20000 gives 2.5. The third case
        // raises the health again and expects the puncture to fall to 1, so it is recomputed and
        // not accumulated.
        foreach (var (health, puncture) in new[] { (20000f, 0f), (15000f, 2.5f), (18000f, 1f) })
        {
            turtle.cHealthPoints = health;
            b.Draws(0.06f);
            turtle.AfterAttacked(10, source);
            Assert.Equal(puncture, turtle.cSkillPuncture, 4);
        }
        Assert.NotEqual(RoleState.Skill2, turtle.RoleState);
    }

    [Fact]
    public void FireMan_blasts_its_whole_reach_critically_eightfold_and_stuns_whom_it_hits()
    {
        var b = new UnitBattle();
        var giant = b.Enemy("FireMan", 3);
        var first = Foe(b, -1);
        var second = Foe(b, -1, 2);
        var missed = Foe(b, -1, 1);
        var wall = b.scene.Find(RoleTag.OurSideWall)!;
        var wallHp = b.panel.OurWallHp;
        giant.EnemyList = new List<GameObject> { first.gameObject, wall, missed.gameObject, second.gameObject };
        // The blast uses one draw per unit, in list order and passing over the wall: the first is
        // hit, the 0.96 misses the next, and the last is hit. No draws for block or critical are
        // needed.
        b.Draws(0, 0.96f, 0);
        giant.Attack(Clip(giant, "skill2"), Skill2Event);
        Assert.Equal((1000 - 800f, 3f), (first.cHealthPoints, first.controlTime));
        Assert.Equal((1000 - 800f, 3f), (second.cHealthPoints, second.controlTime));
        Assert.Equal((1000f, 0f), (missed.cHealthPoints, missed.controlTime));
        Assert.Equal(wallHp - 100, b.panel.OurWallHp); // the blast walks on past the wall

        // Its blows stop at the wall.
        b.Draws(Blows(1));
        giant.Attack(Clip(giant), AttackEvent);
        // The first unit loses another plain 100 and drops to 100, while the second, listed after
        // the wall, keeps the 200 the blast had left it.
        Assert.Equal(1000 - 900f, first.cHealthPoints);
        Assert.Equal(1000 - 800f, second.cHealthPoints);
    }

    /// <summary>
    /// The limit of 0.05 belongs to the blast. The damage of 40 is returned unchanged in both
    /// cases, since the reaction alters the giant's state and not the hit.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.06f, false)]
    public void Damage_sets_off_the_FireMan_s_blast_one_time_in_twenty(float draw, bool blast)
    {
        var b = new UnitBattle();
        var giant = b.Enemy("FireMan", 3);
        b.Draws(draw);
        Assert.Equal(40f, giant.AfterAttacked(40, Foe(b, -1)));
        Assert.Equal(blast, giant.RoleState == RoleState.Skill2);
    }

    [Fact]
    public void A_heavy_blow_of_Medusa_s_gaze_petrifies_for_a_second_instead_of_stunning()
    {
        var b = new UnitBattle();
        var medusa = b.Enemy("Medusa", 5);
        var target = Foe(b, -2);
        // The fourth draw lies a hair under 0.3 and so makes the blow a heavy one; the first three
        // stand for a hit, no block and no critical.
        b.Draws(0, 1, 1, 0.3f - 0.001f);
        medusa.FlyAttackRole(target.gameObject, 1, "fly_eye");
        var stone = Assert.Single(target.effectList);
        Assert.Equal(("PFDeBuff", 1f), (stone.EffectName, stone.maxDurationTime));
        // Zero control time shows that petrifaction replaces the usual stun and is not added to
        // it, while the blow still deals its 80 damage.
        Assert.Equal(0, target.controlTime);
        Assert.Equal(1000 - 80f, target.cHealthPoints);
    }

    [Fact]
    public void Every_cast_of_Muscle_adds_a_whole_share_to_its_later_skill_damage()
    {
        var b = new UnitBattle();
        var muscle = b.Enemy("Muscle", 5);
        for (var cast = 1; cast <= 3; cast++)
        {
            // Assigning the state is enough to raise the puncture by 1. Going back to standing
            // must leave it as it is, or the next round would not find exactly the number of
            // casts.
            muscle.RoleState = RoleState.Skill1;
            Assert.Equal(cast, muscle.cSkillPuncture);
            muscle.RoleState = RoleState.Stand;
        }
    }

    /// <summary>Each boss and its skills, in the order it creates them.</summary>
    public static TheoryData<string, string[]> SkillSets => new()
    {
        { "DarkRider", new[] { "SkillShock04" } },
        { "DhDragon", new[] { "SkillWood01" } },
        { "Dololo", new[] { "SkillBanMagic", "SkillBanTreatment", "SkillBossFire" } },
        { "DorckRed", new[] { "SkillBossFire", "SkillGhost04", "SkillGhost05", "SkillGhost06" } },
        { "DorckBlack", new[] { "SkillBossStone", "SkillBossFire", "SkillGhost04", "SkillGhost05", "SkillGhost06" } },
        { "FireMan", Array.Empty<string>() },
        { "FireTurtle", Array.Empty<string>() },
        { "IceTurtle", new[] { "SkillShock02", "SkillFireBall02", "SkillFireRain02", "SkillBolt03" } },
        { "Medusa", new[] { "SkillWood03" } },
        { "Muscle", new[] { "SkillBossFire" } },
        { "RockMan", Array.Empty<string>() },
        { "TowerKing", new[] { "SkillBossStone", "SkillBossFire" } },
    };

    [Theory, MemberData(nameof(SkillSets))]
    public void A_boss_s_skills_and_health_bar_come_with_the_first_frame_of_the_fight_and_cool_from_zero(string name, string[] skills)
    {
        var b = new UnitBattle();
        var boss = (BossBase)b.Enemy(name, 6);
        var ours = (BossBase)b.Our(name, -6);
        Foe(b, -9.5f, setup: d => d.frozen = true);
        // Before the fight a boss has neither skills nor a bar, so code that reads HpBar this
        // early has to expect null.
        Assert.Empty(boss.skillList);
        Assert.Null(boss.HpBar);
        b.Fight();
        b.Step();
        Assert.Equal(skills, boss.skillList.Select(s => s.EnglishName));
        // The first frame finds the boss on the field; the clocks run from the next, at 1.3 times the pace.
        Assert.All(boss.skillList, s => Assert.Equal((false, 0f), (s.usable, s.durationTime)));
        Assert.All(boss.skillList, s => Assert.Same(boss.gameObject, s.Role));
        b.Step();
        // After the second frame the clocks show one frame at 1.3 times its length; a clock that
        // had started with the first would show twice that.
        Assert.All(boss.skillList, s => Assert.Equal(UnitBattle.Dt * 1.3f, s.durationTime, 5));
        // The colour depends on the side: the enemy boss gets the blue bar and the player's the
        // red one.
        Assert.Equal("Battle/HpBlue", ((SpriteRenderer)boss.HpBarImage!).sprite);
        Assert.Equal("Battle/HpRed", ((SpriteRenderer)ours.HpBarImage!).sprite);
        Assert.Same(boss.gameObject, boss.HpBar!.parent);
        Assert.Equal(boss.position.Y + boss.Size.y, boss.HpBar.transform.position.Y, 4);

        boss.cHealthPoints = boss.maxHealthPoints / 4;
        b.Step();
        Assert.Equal(skills.Length, boss.skillList.Count); // made once
        // The fill is current health over maximum, so a quarter of the health must show as 0.25
        // after a single frame.
        Assert.Equal(0.25f, ((SpriteRenderer)boss.HpBarImage!).fillAmount, 4);

        boss.cHealthPoints = 0;
        b.Step();
        // On death the bar is hidden and the boss loses its side tag, so lookups by tag no longer
        // find it.
        Assert.False(boss.HpBar.activeSelf);
        Assert.Equal(RoleTag.Untagged, boss.gameObject.tag);
    }

    [Fact]
    public void A_boss_that_falls_while_its_rain_of_fire_runs_ends_it_without_touching_its_removed_object()
    {
        var b = new UnitBattle();
        var muscle = b.Enemy("Muscle", 8);
        Foe(b, -8, setup: d => d.frozen = true);
        b.Fight();
        b.Step();
        // Triggers the skill by hand instead of waiting for its cooldown. Single also fails if
        // Muscle does not have exactly one skill.
        muscle.skillList.Single().UseSkill();
        // Reads the live effects anew on each call, because points are spawned and removed between
        // frames; destroyed objects are left out.
        List<GameObject> Points() => SpecialEffects.It!.Effects.Where(go => !go.destroyed && go.GetComponent<SEBossFire>() != null).ToList();
        var before = new HashSet<GameObject>();
        for (var i = 0; i < 60; i++)
        {
            b.Step();
            // Collects the points over all 60 frames, as some may vanish before the loop ends. The
            // set keeps each object once, so its size is the number of points spawned.
            before.UnionWith(Points());
        }
        Assert.InRange(before.Count, 4, 6);
        muscle.cHealthPoints = 0;

        // The points spawned from now on find their caster fallen and go at once without a strike;
        // once the boss's object is removed the routine stops with it.
        for (var i = 0; i < 4 * 60; i++)
        {
            b.Step();
            // After each frame any point still burning has to be one seen before the fall. A new
            // one that outlived its first frame would be missing from the set and fail the test.
            Assert.All(Points(), go => Assert.Contains(go, before));
        }
        Assert.Equal(RoleState.Die, muscle.RoleState);
        // The loop ran well past the removal of the boss, so a routine still touching the
        // destroyed object would have shown itself by now.
        Assert.True(muscle.gameObject.destroyed);
        Assert.Empty(Points());
    }
}
