using Warline.Config;
using Warline.Flight;
using Warline.skills;

namespace Warline.Tests.Data;

/// <summary>The hero table's skill list against the skill classes, both ways, and the effects those skills spawn.</summary>
public class HeroSkillTableTests
{
    private static readonly List<SkillItem> Listed = Load();

    private static List<SkillItem> Load()
    {
        using var f = new StoreFixture();
        return f.store.heroConfig.skillList;
    }

    [Fact]
    public void Every_listed_skill_creates_its_class_and_every_class_a_hero_may_learn_is_listed()
    {
        Assert.All(Listed, s => Assert.True(SkillFactory.Exists(s.englishName), $"{s.englishName} is no skill class"));
        var listed = Listed.Select(s => s.englishName!).ToHashSet();
        Assert.DoesNotContain(SkillFactory.HeroSkillNames, n => !listed.Contains(n));
        // The field-wide boss skills stay out of the heroes' reach.
        Assert.DoesNotContain(Listed, s => s.englishName!.StartsWith("SkillBoss", StringComparison.Ordinal));
    }

    [Fact]
    public void The_table_says_what_each_skill_class_does()
    {
        foreach (var item in Listed)
        {
            var skill = SkillFactory.Create(item.englishName)!;
            Assert.Equal((item.chineseName, item.introduce, item.instantaneous, item.coolingTime),
                (skill.ChineseName, skill.SkillIntroduction, skill.Instantaneous, skill.CoolingTime));
        }
    }

    /// <summary>The hits an introduction promises: "3次", "2次", otherwise one.</summary>
    private static int Promised(string introduction)
    {
        var i = introduction.IndexOf('次');
        return i > 0 && char.IsDigit(introduction[i - 1]) ? introduction[i - 1] - '0' : 1;
    }

    [Fact]
    public void Every_skill_spawns_an_asset_whose_clip_strikes_as_often_as_its_introduction_promises()
    {
        foreach (var name in SkillFactory.Names.Where(n => !n.StartsWith("SkillBan", StringComparison.Ordinal)))
        {
            var skill = SkillFactory.Create(name)!;
            var asset = skill.EffectAsset["Flight/".Length..];
            Assert.NotNull(EffectPrefabs.Prefab(asset));
            var shape = EffectPrefabs.ShapeOf(asset);
            // Moving effects strike where they land or pass, the ghost smoke only summons.
            var expected = shape is EffectShape.Single or EffectShape.IceFinal && asset != "SkillGhost" ? Promised(skill.SkillIntroduction) : 0;
            Assert.True(expected == EffectClips.Hits(asset), $"{asset}: {EffectClips.Hits(asset)} hits, {expected} promised");
        }
        Assert.Equal(3, EffectClips.Hits("SkillBolt01"));
        Assert.Equal(2, EffectClips.Hits("SkillXuKong"));
    }
}
