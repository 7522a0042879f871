/*
 * Sets up a fortress boss that fires splashing shots at units and walls and grows stronger with
 * each skill animation. The growth is kept in cSkillPuncture on the instance, so it builds up
 * through the fight, while the other stats here are constants.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.skills;

namespace Warline.roles;

/// <summary>Arcane colossus (魔导巨像): every cast adds a whole share to the damage of its later skills, without end.</summary>
public class Muscle : BossBase
{
    public override string EnglishName => nameof(Muscle);
    public override string ChineseName => "魔导巨像";
    public override string SkillIntroduction => "每次使用技能增加100%技能伤害";
    public override RaceType RaceType => RaceType.Creativity;
    public override ServiceType ServiceType => ServiceType.Fortress;
    public override Vector2Int Size => new(4, 4);
    public override Vector3 Offset => new(-0.2f, -0.4f, 0);
    public override Vector2 TeamBox => new(0.6f, 3.6f);
    public override Vector2 TeamOffset => new(1.4f, 1.9f);
    public override int AttackNum => 4;
    public override string FlyName => "fly_dragon";
    public override Vector2 FlyOffset => new(2.5f, 2.5f);
    public override Vector2 AttackBox => new(12, 6);
    public override Vector2 AttackOffset => new(3.65f, 1.9f);
    public override float AttackPower => 80;
    public override float HealthPoints => 20000;

    public override void AttackRole(GameObject target) => FireSplash(target, RoleNum.AttackSizeS);

    public override void AttackWall(GameObject target) => FireSplash(target, RoleNum.AttackSizeS);

    public override void AnimationSkill1()
    {
        // Added before the base call, so whatever runs there already sees the raised value.
        // Nothing here caps or resets it: starting from 0, three casts leave 3. FireTurtle, by
        // contrast, overwrites the same field from its lost health.
        cSkillPuncture += 1;
        base.AnimationSkill1();
    }

    public override void InitBossSkill(GameObject o) => AddSkills(o, nameof(SkillBossFire));
}
