/*
 * Checks the three heroes: how record, piece and sins levels become figures, skills, weapon and
 * look, and how their special moves, health bars and panels behave in a fight. Battle makes the
 * scene and loads the hero table; Ours and Theirs then create a hero from the same record text,
 * one through the player's data and the other through an enemy formation, so that both ways can be
 * held to the same numbers. The fight tests step frames around the moment an event is due and
 * queue random draws where chance decides. Tests that capture the log stop it in a finally block.
 */
using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Tests.roles;

public class HeroTests
{
    /// <summary>A battle scene with the real hero tables loaded.</summary>
    private static UnitBattle Battle()
    {
        var b = new UnitBattle();
        DataManager.It.heroConfig = DataManager.It.LoadTable<HeroConfig>(DataManager.HeroAsset);
        return b;
    }

    /// <summary>A hero of the player's side created from the record text, as the grid creates it.</summary>
    private static HeroBase Ours(UnitBattle b, string hero, string record, float x = -3, float y = 0)
    {
        // The record has to be stored before the hero is set up, because InitPower takes no
        // arguments here and finds it in the player's data.
        DataManager.It.SetHeroJson(hero, (JsonObject)JsonNode.Parse(record)!);
        var unit = (HeroBase)b.Our(hero, x, y);
        unit.InitPower();
        return unit;
    }

    /// <summary>A hero of an enemy formation whose record text carries the hero's record (or not).</summary>
    private static HeroBase Theirs(UnitBattle b, string hero, string formation, float x = 3, float y = 0)
    {
        var f = FormationJson.Parse(formation);
        // An enemy hero gets its record from the formation node that is handed over, so the
        // player's own record plays no part.
        var unit = (HeroBase)b.Enemy(hero, x, y);
        // The entry's multipliers count for nothing with a hero.
        unit.InitPower(new BattleGridJson { name = hero, ap = 5, hp = 5 }, f.ToNode());
        return unit;
    }

    private static readonly EquipItem Trial = new()
    {
        englishName = "HeroHumanTrial", attackPower = 20, attackSpeed = 0.1f, criticalHitRate = 0.02f, criticalDamage = 0.2f,
        heavyAttack = 0.04f, freeze = 0.05f, weak = 0.06f, bleeding = 0.07f, skillPuncture = 0.08f, skillCooldown = 0.09f,
        bloodsucking = 0.11f, healthPoints = 300, hitRate = 0.012f, evadeRate = 0.013f, defence = 0.014f, hardBody = 0.015f,
        moveSpeed = 0.2f, skin = { new SkinJson { slot = "l_weapon", attachment = "human_weapon9" }, new SkinJson { slot = "body", attachment = "human_armor9" } },
    };

    // Every level differs, so that a key read for another shows.
    private const string TrialRecord = """
        {"equip":"HeroHumanTrial","skill":[],"ap":1,"cr":2,"cd":3,"ha":4,"fz":5,"wk":1,"bd":2,"sp":3,"sd":4,"hp":5,"hr":1,"er":2,"df":3,"hb":4}
        """;

    /// <summary>Base + piece + sins for every figure the set-up touches; the damage reduction is left alone.</summary>
    public static TheoryData<string, float> TrialFigures => new()
    {
        { "cAttackPower", 50 + 20 + 5 * 1 },
        { "cAttackSpeed", 1 + 0.1f },
        { "cCriticalHitRate", 0.3f + 0.02f + 0.05f * 2 },
        { "cCriticalDamage", 1.8f + 0.2f + 0.05f * 3 },
        { "cHeavyAttack", 0.04f + 0.03f * 4 },
        { "cFreeze", 0.05f + 0.03f * 5 },
        { "cWeak", 0.06f + 0.03f * 1 },
        { "cBleeding", 0.07f + 0.03f * 2 },
        { "cSkillPuncture", 0.08f + 0.05f * 3 },
        { "cSkillCooldown", 0.09f + 0.03f * 4 },
        { "cBloodsucking", 0.11f },
        { "maxHealthPoints", 1200 + 300 + 50 * 5 },
        { "cHealthPoints", 1200 + 300 + 50 * 5 },
        { "cHitRate", 0.95f + 0.012f + 0.03f * 1 },
        { "cEvadeRate", 0.013f + 0.03f * 2 },
        { "cDefence", 0.014f + 0.025f * 3 },
        { "cHardBody", 0.015f + 0.03f * 4 },
        { "cMoveSpeed", 1 + 0.2f },
        { "cDefense", 0 },
    };

    /// <summary>
    /// Each row names one field and its sum. With "cr" 2 the critical hit rate is 0.3 + 0.02 + 0.05
    /// * 2 = 0.42, and with "hp" 5 the health is 1200 + 300 + 50 * 5 = 1750.
    /// </summary>
    [Theory, MemberData(nameof(TrialFigures))]
    public void A_hero_s_figures_are_its_base_plus_its_piece_plus_its_sins_levels(string field, float expected)
    {
        foreach (var ours in new[] { true, false })
        {
            // A battle per side loads the table anew, so the trial piece is inserted once into
            // each table and does not pile up.
            var b = Battle();
            DataManager.It.heroConfig.heroHuman.Insert(0, Trial);
            // With two dollar signs a single brace is plain JSON text and a double one inserts a
            // value, here the whole record under the hero's name.
            var hero = ours ? Ours(b, "HeroHuman", TrialRecord) : Theirs(b, "HeroHuman", $$"""{"HeroHuman":{{TrialRecord}}}""");
            // The row's text must be the exact name of a public field of RoleBase; a renamed field
            // gives null here and the test breaks.
            var value = (float)typeof(RoleBase).GetField(field)!.GetValue(hero)!;
            Assert.Equal(expected, value, 4);
        }
    }

    /// <summary>Record text (as the profile or a formation holds it) → attack power and health.</summary>
    public static TheoryData<string, string, float, float> Records => new()
    {
        // The orc with "ap" 4 and a piece of 20 attack power (and 300 health).
        { "HeroOrc", """{"equip":"HeroOrcEquip03","ap":4}""", 40 + 20 + 20, 1600 + 300 },
        // Sins levels count only with a piece on.
        { "HeroHuman", """{"equip":"","ap":5,"hp":5}""", 50, 1200 },
        { "HeroHuman", """{"equip":"NoSuchPiece","ap":5,"hp":5}""", 50, 1200 },
        // Levels are held to the sins table: nothing below 0, nothing past its highest (9 for "ap" and "hp"), fractions cut.
        { "HeroHuman", """{"equip":"HeroHumanEquip01","ap":-3,"hp":-2}""", 50 + 10, 1200 },
        { "HeroHuman", """{"equip":"HeroHumanEquip01","ap":2147483647,"hp":1e12}""", 50 + 10 + 5 * 9, 1200 + 50 * 9 },
        { "HeroHuman", """{"equip":"HeroHumanEquip01","ap":2.7,"hp":-0.5}""", 50 + 10 + 5 * 2, 1200 },
        // A record without members: a fresh record.
        { "HeroWitch", "{}", 30, 800 },
    };

    [Theory, MemberData(nameof(Records))]
    public void The_hero_record_sets_the_hero_up_on_either_side(string hero, string record, float attack, float health)
    {
        var b = Battle();
        var ours = Ours(b, hero, record);
        // Health is compared twice: the maximum and the current value must agree, as a hero starts
        // unhurt. A level far too high is held at 9, which gives 50 + 10 + 5 * 9 = 105 attack
        // power and 1200 + 50 * 9 = 1650 health.
        Assert.Equal((attack, health, health), (ours.cAttackPower, ours.maxHealthPoints, ours.cHealthPoints));
        var theirs = Theirs(b, hero, $$"""{"{{hero}}":{{record}}}""");
        Assert.Equal((attack, health, health), (theirs.cAttackPower, theirs.maxHealthPoints, theirs.cHealthPoints));
    }

    [Fact]
    public void The_heroes_have_their_cards_and_a_level_takes_one_of_them_set_up_from_the_player_s_record()
    {
        var orcRecord = WireJson.FromJson<HeroData>("""{"equip":"HeroOrcEquip01","hp":2}""");
        // The record goes in with the set-up, and the using declaration closes the session at the
        // end of the test, even after a failed assertion.
        using var battle = BattleSession.Open(new BattleSetup
        {
            level = new DataBarrier { barrierType = (int)BarrierType.PvE },
            heroes = new Dictionary<string, HeroData> { [HeroName.HeroOrc] = orcRecord },
            bookkeeping = false,
        });
        var cards = PanelPreparation.It!.cardList;
        Assert.All(HeroName.HeroList, hero => Assert.Contains(cards, c => c.englishName == hero));
        // Placing takes two steps: the card picks the hero up, then a click on a cell of the grid
        // puts it down.
        cards.Single(c => c.englishName == HeroName.HeroOrc).OnButtonClick();
        battle.grid.PlaceRoleClick(battle.grid.ourGrid[1][1].worldPos);
        var orc = Assert.IsType<HeroOrc>(battle.grid.ourRoleList.Single().role.GetComponent<RoleBase>());
        // The piece gives 8 attack power and 150 health, and level 2 of "hp" another 100: 48 and
        // 1850 in all.
        Assert.Equal((40 + 8f, 1600 + 150 + 2 * 50f), (orc.cAttackPower, orc.maxHealthPoints));
        // The orc fills two by two cells, hence four points.
        Assert.Equal(4, battle.grid.ourRoleList.Single().pointList.Count);

        cards.Single(c => c.englishName == HeroName.HeroHuman).OnButtonClick();
        // The second hero is turned down at the card: nothing is picked up, and the panel says
        // why.
        Assert.Null(battle.grid.role);
        Assert.Equal(BattleGridManager.HeroLimitMessage, PanelInBattle.It!.IntroductionText);
    }

    [Fact]
    public void An_enemy_formation_without_the_hero_s_record_gives_base_figures_and_no_skills()
    {
        var b = Battle();
        // The formation lists the orc among its units but has no "HeroOrc" member, which is where
        // a record would be.
        var orc = Theirs(b, "HeroOrc", """{"mList":[{"name":"HeroOrc","pointList":[{"x":0,"y":0},{"x":1,"y":0},{"x":0,"y":1},{"x":1,"y":1}]}]}""");
        Assert.Equal((40f, 1600f, 0.3f), (orc.cAttackPower, orc.maxHealthPoints, orc.cCriticalHitRate));
        Assert.Empty(orc.skillList);
        Assert.Equal(HeroBase.DefaultWeapon, orc.WeaponName);
    }

    [Fact]
    public void An_unknown_piece_is_named_in_one_log_line_and_the_hero_fights_bare()
    {
        var b = Battle();
        var lines = Log.Capture();
        try
        {
            var human = Ours(b, "HeroHuman", """{"equip":"HeroHumanEquip99","ap":9}""");
            // Level 9 of "ap" adds nothing, because a piece that is not found counts as none.
            Assert.Equal(50, human.cAttackPower);
            Assert.Single(lines, l => l.Contains("\"HeroHumanEquip99\""));
            Ours(b, "HeroOrc", """{"equip":""}""", -3, 2);
            // The count covers all lines so far: an empty piece name is a normal state and must
            // not be logged.
            Assert.Single(lines);
        }
        finally
        {
            Log.StopCapture();
        }
    }

    [Fact]
    public void Learned_skills_are_made_in_order_three_at_most_and_names_that_are_no_skill_are_skipped()
    {
        var b = Battle();
        var lines = Log.Capture();
        try
        {
            // Bolt09, null and the empty text are passed over and take up no place, so FireBall01
            // and Wood01 become second and third, and the two valid names after them are too many.
            const string skills = """["SkillBolt01","SkillBolt09",null,"SkillFireBall01","","SkillWood01","SkillShock01","SkillGhost03"]""";
            var ours = Ours(b, "HeroWitch", $$"""{"skill":{{skills}}}""");
            // The JSON itself ends in two braces, so three dollar signs are used and three braces
            // mark the inserted value.
            var theirs = Theirs(b, "HeroWitch", $$$"""{"HeroWitch":{"skill":{{{skills}}}}}""");
            foreach (var hero in new[] { ours, theirs })
            {
                // Both sides must give the same skills in the order of the record, with gaps
                // closed.
                Assert.Equal(new[] { "SkillBolt01", "SkillFireBall01", "SkillWood01" }, hero.skillList.Select(k => k.EnglishName));
                Assert.All(hero.skillList, k => Assert.Same(hero, k.RoleScript));
            }
            // One line for the names that are no skill, one for the skills left out, once in a battle.
            Assert.Single(lines, l => l.Contains("HeroWitch: no skill is named \"SkillBolt09\", \"\", \"\""));
            Assert.Single(lines, l => l.Contains("\"SkillShock01\", \"SkillGhost03\" left out"));
            // Two heroes were made from the same list, yet the total stays at two lines; null and
            // the empty text both appear as empty quotes in the first.
            Assert.Equal(2, lines.Count);
        }
        finally
        {
            Log.StopCapture();
        }
    }

    [Fact]
    public void The_piece_dresses_the_skeleton_and_its_weapon_becomes_the_witch_s_bolt()
    {
        var b = Battle();
        // Made before the second witch's record replaces this one; the bare witch keeps the weapon
        // she was set up with, as her shot at the end shows.
        var bare = Ours(b, "HeroWitch", """{"equip":""}""", -3, 2);
        Assert.Equal("altas5_witch_weapon0", bare.WeaponName);
        var witch = Ours(b, "HeroWitch", """{"equip":"HeroWitchEquip02"}""");
        Assert.Equal("altas5_witch_weapon2", witch.WeaponName);
        // The piece changes several slots at once; the weapon slot must show the same name that
        // WeaponName gives.
        Assert.Equal("witch_wing2", witch.skeletonPose!.Attachments["wing"]);
        Assert.Equal("altas5_witch_weapon2", witch.skeletonPose.Attachments["l_weapon"]);

        // Each attack, on a unit or on the wall, is one shell with that sprite for one target.
        var target = b.Dummy(2, setup: d => d.frozen = true, ours: false);
        witch.AttackRole(target.gameObject);
        var shell = Assert.Single(b.Shells());
        Assert.Equal(("Flight/altas5_witch_weapon2", 1), (shell.sprite, shell._maxAttackNum));
        bare.AttackWall(b.scene.Find(RoleTag.EnemySideWall)!);
        Assert.Contains(b.Shells(), s => s.sprite == "Flight/altas5_witch_weapon0");
    }

    [Fact]
    public void The_fury_starts_on_the_first_hit_below_forty_percent_and_pays_on_its_roar()
    {
        var b = Battle();
        var human = Ours(b, "HeroHuman", "{}");
        var foe = b.Dummy(8, ours: false, setup: d => d.frozen = true);
        b.Fight();
        b.Step();
        // Exactly 480 of 1200. The test for the fury looks at the health before the hit is taken
        // off, so this first hit passes it and leaves the hero below the limit.
        human.cHealthPoints = 0.4f * human.maxHealthPoints;
        human.Attacked(true, false, 1, foe);
        Assert.NotEqual(RoleState.Skill2, human.RoleState); // exactly 40 % is not below it
        human.Attacked(true, false, 1, foe); // found below 40 % now
        Assert.Equal(RoleState.Skill2, human.RoleState);
        Assert.Equal((1f, 0.3f), (human.cAttackSpeed, human.cCriticalHitRate)); // not before the roar
        // The roar falls between 0.5 and 0.7 seconds into the clip, and until then the fury counts
        // as unused.
        b.StepSeconds(0.5f);
        Assert.False(human.skillUsed);
        b.StepSeconds(0.2f);
        Assert.True(human.skillUsed);
        // The fury adds 0.4 to both figures: attack speed from 1 to 1.4 and critical hit rate from
        // 0.3 to 0.7.
        Assert.Equal(1.4f, human.cAttackSpeed, 5);
        Assert.Equal(0.7f, human.cCriticalHitRate, 5);

        // Once per life: the clip ends, later hits do not rage again and the bonus stays single.
        b.StepSeconds(0.5f);
        Assert.NotEqual(RoleState.Skill2, human.RoleState);
        human.Attacked(true, false, 1, foe);
        Assert.NotEqual(RoleState.Skill2, human.RoleState);
        Assert.Equal(1.4f, human.cAttackSpeed, 5);
    }

    /// <summary>
    /// The two draws sit on either side of the chance: 0.02 itself still sets off the counter blow,
    /// 0.021 does not.
    /// </summary>
    [Theory]
    [InlineData(0.02f, true)]
    [InlineData(0.021f, false)]
    public void The_orc_s_counter_blow_strikes_and_stuns_every_enemy_in_its_area(float draw, bool counters)
    {
        var b = Battle();
        var orc = Ours(b, "HeroOrc", "{}", -3);
        // The area: 4 by 1.6 centred 2 ahead of the orc and 0.8 up.
        var inside = b.Dummy(-1.2f, 0.5f, ours: false, setup: d => d.frozen = true);
        var edge = b.Dummy(0.5f, 0.5f, ours: false, setup: d => d.frozen = true);
        var behind = b.Dummy(-6, 0.5f, ours: false, setup: d => d.frozen = true);
        var mate = b.Dummy(-2, 0.5f, setup: d => d.frozen = true);
        b.Fight();
        b.Step();
        // Queued right before the hit, so that the hit is what uses the draw.
        b.Draws(draw);
        orc.Attacked(true, false, 10, inside);
        // An empty queue shows that the draw was taken; without this check the case with no
        // counter would pass even if chance were never asked.
        Assert.Equal(0, b.scene.Random.QueuedCount);
        Assert.Equal(counters, orc.RoleState == RoleState.Skill2);
        b.StepSeconds(0.65f);
        // One and a half times the orc's attack power of 40, so 60 points off each enemy struck.
        var blow = counters ? 1.5f * 40 : 0;
        Assert.Equal(1000 - blow, inside.cHealthPoints);
        Assert.Equal(1000 - blow, edge.cHealthPoints);
        Assert.Equal(1000, behind.cHealthPoints);
        Assert.Equal(1000, mate.cHealthPoints);
        // The stun lasts 1.5 seconds from the blow and has run for a moment by now, so a range is
        // checked and not one value.
        if (counters) Assert.InRange(inside.controlTime, 1.4f, 1.5f);
        else Assert.Equal(0, inside.controlTime);
    }

    [Fact]
    public void The_witch_s_death_blasts_every_enemy_in_sight_before_she_falls()
    {
        var b = Battle();
        var witch = Ours(b, "HeroWitch", """{"equip":"HeroWitchEquip03"}"""); // 30 + 15 attack power
        var near = b.Dummy(1, ours: false, setup: d => d.frozen = true);
        var far = b.Dummy(7.5f, 3, ours: false, setup: d => d.frozen = true);
        // At 9.5 this dummy is out of sight while the one at 7.5 is not; together they bound the
        // blast sideways.
        var outside = b.Dummy(9.5f, ours: false, setup: d => d.frozen = true);
        var mate = b.Dummy(-1, setup: d => d.frozen = true);
        b.Fight();
        b.Step();
        // Death is noticed in the next frame, and the blast, the Die state and the lost tag must
        // all be there after that single step.
        witch.cHealthPoints = 0;
        b.Step();
        Assert.Equal(RoleState.Die, witch.RoleState);
        Assert.Equal(RoleTag.Untagged, witch.gameObject.tag);
        // Five times her attack power of 45 is 225, which leaves 775.
        Assert.Equal(1000 - 5 * 45, near.cHealthPoints);
        Assert.Equal(1000 - 5 * 45, far.cHealthPoints);
        Assert.Equal(1000, outside.cHealthPoints);
        Assert.Equal(1000, mate.cHealthPoints);
    }

    [Fact]
    public void The_health_bar_follows_the_hero_and_the_player_s_hero_has_its_panel_until_death()
    {
        var b = Battle();
        var ours = Ours(b, "HeroOrc", "{}");
        var theirs = Theirs(b, "HeroOrc", "{}", 5);
        Assert.Null(ours.HpBar); // made in the first frame of the fight
        // The bar belongs to the first frame of the fight, so Fight and one step have to come
        // before it is read.
        b.Fight();
        b.Step();
        var bar = ours.HpBar!;
        Assert.Same(ours.gameObject, bar.parent);
        Assert.Equal(ours.position.Y + 2, bar.transform.position.Y, 4);
        // The player's side has the red bar and the enemy the blue one.
        Assert.Equal("Battle/HpRed", ((SpriteRenderer)ours.HpBarImage!).sprite);
        Assert.Equal("Battle/HpBlue", ((SpriteRenderer)theirs.HpBarImage!).sprite);
        var panel = b.panel.gameObject.FindDeep("HeroOrc")!;
        Assert.True(panel.activeSelf);
        Assert.False(b.panel.gameObject.FindDeep("HeroHuman")!.activeSelf);

        // 400 of the orc's 1600 points is a quarter, shown alike by the bar over the hero and by
        // the panel.
        ours.cHealthPoints = 400;
        b.Step();
        // The same bar object is updated and not made anew each frame.
        Assert.Same(bar, ours.HpBar);
        Assert.Equal(0.25f, ((SpriteRenderer)ours.HpBarImage!).fillAmount, 4);
        Assert.Equal(0.25f, b.panel.heroOrcHpImage!.fillAmount, 4);

        ours.cHealthPoints = 0;
        b.Step();
        // Death hides the bar together with the panel, while the bar of the enemy orc must be left
        // alone.
        Assert.False(bar.activeSelf);
        Assert.False(panel.activeSelf);
        Assert.True(theirs.HpBar!.activeSelf);
    }

    [Fact]
    public void A_second_copy_of_the_player_s_hero_removes_itself_in_its_first_frame()
    {
        var b = Battle();
        var first = Ours(b, "HeroHuman", "{}", -3, 2);
        var second = Ours(b, "HeroHuman", "{}", -3, -2);
        b.Dummy(8, ours: false, setup: d => d.frozen = true);
        b.Fight();
        b.Step();
        // The copy made later is the one that goes; the first stays and is the only unit on the
        // side's list.
        Assert.True(second.gameObject.destroyed);
        Assert.False(first.gameObject.destroyed);
        Assert.Equal(new[] { first.gameObject }, b.state.ourSideRoleList);
        // The copy's removal must not close the panel, which belongs to the hero that stays.
        Assert.True(b.panel.gameObject.FindDeep("HeroHuman")!.activeSelf);
        // Half of 1200, to show that the panel is tied to the first hero and not to the removed
        // one.
        first.cHealthPoints = 600;
        b.Step();
        Assert.Equal(0.5f, b.panel.heroHumanHpImage!.fillAmount, 4);
    }

    [Fact]
    public void A_hero_without_its_bar_s_asset_still_opens_its_panel_once_and_fights_on()
    {
        var b = Battle();
        // Registering a maker that returns null under the bar's name stands for a missing asset;
        // it has to be in place before the fight's first frame looks for the bar.
        DataManager.It.assets.Register(HeroBase.HpBarAsset, () => null);
        var human = Ours(b, "HeroHuman", "{}");
        b.Dummy(8, ours: false, setup: d => d.frozen = true);
        b.Fight();
        // Several frames, so that a failed attempt at the bar would show if it were repeated or
        // threw the hero out of the battle.
        b.Step(3);
        Assert.Null(human.HpBar);
        Assert.False(human.removed);
        Assert.False(human.gameObject.destroyed);
        Assert.True(b.panel.gameObject.FindDeep("HeroHuman")!.activeSelf);
    }
}
