/*
 * Checks what each effect skill does to the units around it: which it reaches, how much it hurts
 * or heals, which buffs it leaves, and when its objects are gone. Most tests take a fresh skill
 * from SkillField.Caster, call UseSkill at once without waiting for it to cool, step long enough
 * for the clip's events to fire, and then read health and effects. Fight is not called, so units
 * do not act by themselves; where a skill picks its targets from the battle's side lists, Count
 * has to fill them before the cast.
 */
using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.roles;
using Warline.skills;
using Warline.Tests.roles;
using Warline.UI.Battle;

namespace Warline.Tests.Skills;

/// <summary>The effects that strike where they were made, on the events of their clips, and the two bans.</summary>
public class StrikeEffectTests
{
    [Fact]
    public void The_first_bolt_strikes_its_point_three_times_and_two_bolts_in_one_place_roll_apart()
    {
        var f = new SkillField();
        var (_, bolt) = f.Caster("SkillBolt01", -8);
        var target = f.Target(2);
        var beside = f.Target(4);
        bolt.UseSkill(target.position);
        f.StepSeconds(1.5f);
        // Three strikes of 100 leave 700; the unit two steps away takes none.
        Assert.Equal(1000 - 3 * 100, target.cHealthPoints);
        Assert.Equal(1000, beside.cHealthPoints);
        Assert.Equal(0, f.EffectCount);

        var (stunner, first) = f.Caster("SkillBolt02", -8, 2);
        var second = SkillFactory.Create("SkillBolt02", stunner.gameObject)!;
        // Caster gives a hit rate of 2, with which even a draw of 1 would land. At 0.95 a draw of
        // 0 lands and a draw of 1 misses.
        stunner.cHitRate = 0.95f;
        var struck = f.Target(0, 2);
        first.UseSkill(struck.position);
        second.UseSkill(struck.position);
        // The draws are set after both casts and before any frame, because the bolts roll only
        // when they strike, in the order they were cast. One hit of 200 leaves 800; a roll shared
        // by both would leave 600 or 1000.
        f.b.Draws(0, 1); // the first lands, the second misses
        f.StepSeconds(1);
        Assert.Equal(1000 - 200, struck.cHealthPoints);
        // The hit also holds the target for 3 seconds; the small margin allows for float rounding.
        Assert.True(struck.controlTime >= 3 - 0.001f);
    }

    [Fact]
    public void Boss_fire_falls_on_twenty_whole_points_of_the_view_within_four_seconds()
    {
        var f = new SkillField();
        var (_, fire) = f.Caster("SkillBossFire", 9, ours: false, setup: d => d.roleType = RoleType.Boss);
        f.Target(-9.5f, ours: true);
        fire.UseSkill();
        Assert.False(fire.usable);
        var points = new List<(Vector3 at, float made)>();
        // Each point is an object of its own by its creation number (a kept object's component may serve the next).
        var seen = new HashSet<long>();
        void Look(float t)
        {
            foreach (var p in f.Effects<SEBossFire>())
                if (seen.Add(p.gameObject.serial)) points.Add((p.transform.position, t));
        }
        // Catches what the cast itself makes, before the first frame passes.
        Look(0);
        f.Watch(5, Look);
        Assert.Equal(20, points.Count);
        Assert.All(points, p =>
        {
            Assert.Equal(MathF.Round(p.at.X), p.at.X);
            Assert.Equal(MathF.Round(p.at.Y), p.at.Y);
            // Sixteen whole columns and six whole rows: the upper edges 8 and 3 do not occur.
            Assert.InRange(p.at.X, -8, 7);
            Assert.InRange(p.at.Y, -3, 2);
        });
        // A last point at 3.8 s fits twenty points 0.2 s apart with the first at 0, as 19 × 0.2 =
        // 3.8. The margin covers the rounding to whole frames.
        Assert.InRange(points[^1].made, 3.8f - 0.02f, 3.8f + 0.02f);
        Assert.True(points.Select(p => p.at).Distinct().Count() > 5, "the points are drawn, not fixed");
    }

    [Fact]
    public void A_boss_fire_point_strikes_the_units_in_its_area()
    {
        var f = new SkillField();
        var (caster, _) = f.Caster("SkillBossFire", 9, ours: false);
        var inside = f.Target(3, 1, ours: true);
        var outside = f.Target(5, 1, ours: true);
        // The point is made by hand at a known place, since the skill itself draws its points at
        // random. The caster only serves as the owner of the strike.
        var go = SpecialEffects.It!.Spawn(EffectPrefabs.Load("Flight/SkillBossFire")!);
        go.GetComponent<SEBossFire>()!.InitSkill(caster.gameObject, caster, new Vector3(3, 1, 0));
        f.StepSeconds(1);
        Assert.Equal(1000 - 150, inside.cHealthPoints);
        Assert.Equal(1000, outside.cHealthPoints);
    }

    [Fact]
    public void Frost_and_stone_reach_every_opposing_unit_anywhere_but_no_ghost()
    {
        var f = new SkillField();
        var (_, ice) = f.Caster("SkillBossIce", 9, ours: false);
        var stone = SkillFactory.Create("SkillBossStone", ice.Role!)!;
        // The units get 5000 health so that the 1000 damage of the frost leaves them standing, and
        // they stand far apart, one of them outside the view, to show that distance does not
        // matter.
        var units = new[] { f.Target(-9.5f, -2, ours: true, setup: d => d.healthPoints = 5000), f.Target(4, 2, ours: true, setup: d => d.healthPoints = 5000) };
        var ghost = f.b.Place("Ghost01", -3, 0, ours: true);
        var own = f.Target(8, 1);
        // No fight is started, so the side lists that the two skills go through must be filled by
        // hand, after all units are placed.
        f.Count();
        stone.UseSkill();
        f.StepSeconds(1.2f);
        Assert.All(units, u => Assert.True(u.HasEffect("PFDeBuff")));
        Assert.False(ghost.HasEffect("PFDeBuff"));
        Assert.False(own.HasEffect("PFDeBuff"));

        ice.UseSkill();
        f.StepSeconds(2.1f);
        Assert.All(units, u => Assert.Equal(5000 - 1000, u.cHealthPoints));
        Assert.Equal(ghost.maxHealthPoints, ghost.cHealthPoints);
        Assert.Equal(1000, own.cHealthPoints);
        // The damage is done before the effect's object is gone; it gets another half second to
        // end.
        f.StepSeconds(0.5f);
        Assert.Equal(0, f.EffectCount);
    }

    [Fact]
    public void First_aid_heals_the_casters_side_around_it_itself_included()
    {
        var f = new SkillField();
        var (caster, aid) = f.Caster("SkillFirstaid02", 0, setup: d => d.healthPoints = 2000);
        var near = f.Target(1, 1, ours: true);
        var far = f.Target(4, 0, ours: true);
        var foe = f.Target(0.5f, 0);
        // All start at 100, far below their greatest health, so the healing is not cut short. The
        // foe stands closer than the healed neighbour, so only its side can keep it from being
        // healed.
        foreach (var u in new RoleBase[] { caster, near, far, foe }) u.cHealthPoints = 100;
        // The effect asset carries no level number, unlike the skill's name.
        Assert.Equal("Flight/SkillFirstaid", aid.EffectAsset);
        aid.UseSkill();
        f.StepSeconds(1.5f);
        // 300 and a twentieth of the caster's 2000.
        Assert.Equal(100 + 400, caster.cHealthPoints);
        Assert.Equal(100 + 400, near.cHealthPoints);
        Assert.Equal(100, far.cHealthPoints);
        Assert.Equal(100, foe.cHealthPoints);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_third_ghost_skill_summons_a_column_of_Ghost03_on_the_casters_side(bool ours)
    {
        var f = new SkillField();
        // The caster's name is set to one that means nothing, to show that the skill alone decides
        // which ghost comes.
        var (caster, summon) = f.Caster("SkillGhost03", ours ? -3 : 3, ours: ours, setup: d => d.englishName = "Anyone");
        f.Target(ours ? 3 : -3, ours: !ours);
        summon.UseSkill();
        var smoke = Assert.Single(f.Effects<SEGhostBase>());
        Assert.Equal(ours ? SEGhostBase.OurPlace : SEGhostBase.EnemyPlace, smoke.transform.position);
        // The ghosts are looked for before any frame is stepped: the cast itself places them under
        // the grid parent of the caster's side, one for each of the GridMapY rows, and with the
        // caster's tag.
        var grid = BattleGridManager.It!;
        var ghosts = (ours ? grid.ourTransform! : grid.enemyTransform!).Children
            .Select(go => go.GetComponent<RoleBase>()).Where(r => r is GhostBase).ToList();
        Assert.Equal(BattleGridManager.GridMapY, ghosts.Count);
        Assert.All(ghosts, g => Assert.Equal("Ghost03", g!.EnglishName));
        Assert.All(ghosts, g => Assert.Equal(caster.gameObject.tag, g!.gameObject.tag));
        f.StepSeconds(1.2f);
        Assert.Equal(0, f.EffectCount);
    }

    [Fact]
    public void Each_ghost_skill_summons_its_own_number()
    {
        for (var n = 1; n <= 6; n++)
        {
            // The number in the skill's name carries over to the ghost's, so SkillGhost03 calls
            // Ghost03, while all six share one effect asset.
            var skill = (SkillGhostBase)SkillFactory.Create($"SkillGhost0{n}")!;
            Assert.Equal($"Ghost0{n}", skill.GhostName);
            Assert.Equal("Flight/SkillGhost", skill.EffectAsset);
        }
    }

    [Fact]
    public void The_vacuum_blade_quickens_its_caster_even_when_nothing_stands_in_front()
    {
        var f = new SkillField();
        var (caster, shock) = f.Caster("SkillShock03", -3);
        // The only opponent stands behind the caster, which faces right, so the blade hits nobody;
        // the buff must not hang on a hit.
        var behind = f.Target(-5);
        shock.UseSkill();
        f.StepSeconds(1);
        Assert.True(caster.HasEffect("ASBuff"));
        Assert.Equal(1000, behind.cHealthPoints);
    }

    [Theory]
    [InlineData("DarkRider", true)]
    [InlineData("Dummy", false)]
    public void The_blade_of_fate_sweeps_ten_by_ten_for_the_dark_rider_and_four_by_two_for_anyone_else(string caster, bool farHit)
    {
        var f = new SkillField();
        // The caster's englishName chooses the area. The far unit is 9 to the right and 3 up from
        // the caster, within the large sweep but beyond the small one; the near one, 2 to the
        // right, is in both.
        var (_, shock) = f.Caster("SkillShock04", -5, setup: d => d.englishName = caster);
        var near = f.Target(-3, 0);
        var far = f.Target(4, 3);
        shock.UseSkill();
        f.StepSeconds(1);
        Assert.Equal(1000 - 160, near.cHealthPoints);
        Assert.Equal(farHit ? 1000 - 160 : 1000, far.cHealthPoints);
        // One sweep leaves one weakening of 0.2 for 2 seconds, the same for either caster.
        var weakening = Assert.Single(near.effectList);
        Assert.Equal(("DRDeBuff", 0.2f, 2f), (weakening.EffectName, weakening.value, weakening.maxDurationTime));
    }

    [Fact]
    public void A_blade_of_the_enemy_side_strikes_to_its_left_from_where_its_caster_stood()
    {
        var f = new SkillField();
        var (caster, shock) = f.Caster("SkillShock02", 4, ours: false);
        // Both units are 2.5 away from the caster, one on each side, so only the direction of the
        // strike tells them apart.
        var ahead = f.Target(1.5f, 0, ours: true);
        var behind = f.Target(6.5f, 0, ours: true);
        shock.UseSkill();
        // If the strike followed the caster to −8, both units would be on its right and the one
        // ahead would be missed.
        caster.transform.position = new Vector3(-8, 0, 0); // it moves off; the strike stays where it was cast
        f.StepSeconds(1);
        Assert.Equal(1000 - 120, ahead.cHealthPoints);
        Assert.True(ahead.HasEffect("ASDeBuff"));
        Assert.Equal(1000, behind.cHealthPoints);
    }

    [Fact]
    public void The_void_blast_strikes_twice_on_the_opponent_of_the_casters_line_nearest_the_centre()
    {
        var f = new SkillField();
        var (_, blast) = f.Caster("SkillXuKong", -6);
        var nearest = f.Target(2);
        var farther = f.Target(5);
        // This unit is nearer to the centre than any other but stands on another row, so it must
        // not be chosen.
        var offLine = f.Target(0.5f, 3);
        blast.UseSkill();
        var effect = Assert.Single(f.Effects<SEXuKong>());
        // The x is that of the chosen opponent; the height of 0.4 matches the attack offset that
        // Caster sets, on the caster's own row at 0.
        Assert.Equal(new Vector3(2, 0.4f, 0), effect.startPos);
        f.StepSeconds(1.6f);
        Assert.Equal(1000 - 2 * 150, nearest.cHealthPoints);
        // The weakenings of the two strikes stand side by side; the second does not replace the
        // first.
        Assert.Equal(2, nearest.effectList.Count(e => e.EffectName == "DRDeBuff"));
        Assert.Equal(1000, farther.cHealthPoints);
        Assert.Equal(1000, offLine.cHealthPoints);
    }

    [Fact]
    public void Without_an_opponent_on_its_line_the_void_blast_falls_on_the_first_opposing_unit_and_without_any_it_goes()
    {
        var f = new SkillField();
        var (caster, blast) = f.Caster("SkillXuKong", -6);
        var elsewhere = f.Target(3, 3);
        // The fallback takes its unit from the side lists, so they must be filled first.
        f.Count();
        blast.UseSkill();
        // Here the blast falls on the unit's own position, without the 0.4 of the case above.
        Assert.Equal(new Vector3(3, 3, 0), Assert.Single(f.Effects<SEXuKong>()).startPos);
        f.StepSeconds(1.6f);
        Assert.Equal(1000 - 2 * 150, elsewhere.cHealthPoints);

        elsewhere.cHealthPoints = 0;
        // Counted again so that the dead unit leaves the lists and no opponent remains to fall
        // back on.
        f.Count();
        var again = SkillFactory.Create("SkillXuKong", caster.gameObject)!;
        again.UseSkill();
        f.Step();
        Assert.Equal(0, f.EffectCount);
    }

    [Fact]
    public void The_magic_ban_silences_only_opposing_heroes_and_bosses_and_the_healing_ban_every_opposing_unit()
    {
        var f = new SkillField();
        var (boss, banMagic) = f.Caster("SkillBanMagic", 8, ours: false, setup: d => d.roleType = RoleType.Boss);
        var banTreatment = SkillFactory.Create("SkillBanTreatment", boss.gameObject)!;
        var hero = f.Target(-3, 0, ours: true, setup: d => d.roleType = RoleType.Hero);
        var enemyBoss = f.Target(-3, 2, ours: true, setup: d => d.roleType = RoleType.Boss);
        var soldier = f.Target(-5, 0, ours: true);
        var mate = f.Target(5, 0, setup: d => d.roleType = RoleType.Hero);
        f.Count();
        banMagic.UseSkill();
        // The bans work at the cast, with no frame in between. The mate is a hero too, but on the
        // boss's own side, so it stays free of both.
        Assert.Equal(new[] { true, true, false, false }, new[] { hero, enemyBoss, soldier, mate }.Select(u => u.HasEffect("BMDeBuff")));
        banTreatment.UseSkill();
        Assert.Equal(new[] { true, true, true, false }, new[] { hero, enemyBoss, soldier, mate }.Select(u => u.HasEffect("BTDeBuff")));
        // Either ban lasts 5 seconds; the soldier carries only the second, the other two carry
        // both.
        Assert.All(new[] { hero, enemyBoss, soldier }, u => Assert.All(u.effectList, e => Assert.Equal(5f, e.maxDurationTime)));
    }

    [Fact]
    public void Bans_on_an_empty_opposing_side_do_nothing()
    {
        var f = new SkillField();
        var (_, ban) = f.Caster("SkillBanMagic", 8, ours: false);
        // The opposing side has no unit at all, and the cast must still run through without an
        // exception.
        ban.UseSkill();
        Assert.False(ban.usable);
    }
}
