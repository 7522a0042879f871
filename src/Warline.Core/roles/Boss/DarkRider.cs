using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.skills;

namespace Warline.roles;

/// <summary>Dark templar (黑暗圣堂): a rider of blows whose blade of fate covers a field three times the usual size.</summary>
public class DarkRider : BossBase
{
    public override string EnglishName => nameof(DarkRider);
    public override string ChineseName => "黑暗圣堂";
    public override string SkillIntroduction => "拥有300%技能伤害范围";
    public override RaceType RaceType => RaceType.Human;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(2, 2);
    public override Vector3 Offset => new(0, -0.85f, 0);
    public override Vector2 TeamBox => new(0.6f, 1.6f);
    public override Vector2 TeamOffset => new(0.69f, 0.8f);
    public override Vector2 AttackBox => new(1, 1.6f);
    public override Vector2 AttackOffset => new(0.5f, 0.8f);
    public override float AttackPower => 100;
    public override float HealthPoints => 10000;

    // The enlarged box is the blade effect's own: it reads the caster's name.
    public override void InitBossSkill(GameObject o) => AddSkills(o, nameof(SkillShock04));
}
