using System.Numerics;
using Warline.Config;
using Warline.effects;
using Warline.Platform;
using Warline.skills;

namespace Warline.roles;

/// <summary>
/// Dololo (多罗罗): each blow falls on every enemy in its wide reach, and every blow that lands leaves
/// a short weakness behind: slower, softer or less protected.
/// </summary>
public class Dololo : BossBase
{
    /// <summary>The value of the weaknesses it leaves.</summary>
    public const float DeBuffLevel = 0.1f;

    /// <summary>Their seconds.</summary>
    public const float DeBuffTime = 2;

    public override string EnglishName => nameof(Dololo);
    public override string ChineseName => "多罗罗";
    public override string SkillIntroduction => "敬请期待";
    public override RaceType RaceType => RaceType.Human;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(5, 6);
    public override Vector3 Offset => new(-0.2f, 0, 0);
    public override Vector2 TeamBox => new(0.6f, 3.6f);
    public override Vector2 TeamOffset => new(2.4f, 1.45f);
    public override int AttackNum => 999;
    public override Vector2 AttackBox => new(12, 6);
    public override Vector2 AttackOffset => new(3.65f, 1.4f);
    public override float AttackPower => 80;
    public override float HealthPoints => 20000;

    /// <summary>
    /// On "attack", a blow on every entry of the list until a wall, which takes its blow and ends it;
    /// no limit by the attack number, and no after-attack hook. Other events do nothing.
    /// </summary>
    public override void Attack(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name != UnitClipEvents.Attack) return;
        foreach (var target in EnemyList)
        {
            if (target.destroyed) continue;
            if (target.CompareTag(RoleTag.OurSideWall) || target.CompareTag(RoleTag.EnemySideWall))
            {
                AttackWall(target);
                break;
            }
            AttackRole(target);
        }
    }

    public override float AfterHit(float damage, RoleBase targetScript, int num)
    {
        var r = Draw();
        EffectBase weakness = r < 0.5f ? new ASDeBuff(targetScript, DeBuffLevel, DeBuffTime)
            : r < 0.75f ? new HBDeBuff(targetScript, DeBuffLevel, DeBuffTime)
            : new DRDeBuff(targetScript, DeBuffLevel, DeBuffTime);
        targetScript.effectList.Add(weakness);
        return damage;
    }

    public override void InitBossSkill(GameObject o) =>
        AddSkills(o, nameof(SkillBanMagic), nameof(SkillBanTreatment), nameof(SkillBossFire));
}
