using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;

namespace Warline.roles;

/// <summary>
/// Volcano turtle (火山龟): the more it is hurt, the harder its eruption burns; any damage may make it
/// erupt, sending a wall of fire across the whole field.
/// </summary>
public class FireTurtle : BossBase
{
    public const float EruptionChance = 0.05f;
    public const string EruptionAsset = "Flight/SkillFireBall05";

    public override string EnglishName => nameof(FireTurtle);
    public override string ChineseName => "火山龟";
    public override string SkillIntroduction => "受到伤害时有5%概率火山喷发";
    public override RaceType RaceType => RaceType.Beast;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(6, 4);
    public override Vector3 Offset => new(0.4f, -0.1f, 0);
    public override Vector2 TeamBox => new(0.6f, 3.6f);
    public override Vector2 TeamOffset => new(2.8f, 1.55f);
    public override int AttackNum => 4;
    public override string FlyName => "fly_dragon";
    public override Vector2 FlyOffset => new(4, 1.5f);
    public override Vector2 AttackBox => new(12, 6);
    public override Vector2 AttackOffset => new(3.1f, 1.55f);
    public override float AttackPower => 100;
    public override float HealthPoints => 20000;

    public override void AttackRole(GameObject target) => FireSplash(target, RoleNum.AttackSizeS);

    public override void AttackWall(GameObject target) => FireSplash(target, RoleNum.AttackSizeS);

    /// <summary>The lost share of health, measured before this damage, tenfold becomes the eruption's puncture.</summary>
    public override float AfterAttacked(float damage, RoleBase sourceScript)
    {
        cSkillPuncture = (1 - cHealthPoints / maxHealthPoints) * 10;
        if (Draw() <= EruptionChance) EnterSkill2();
        return damage;
    }

    /// <summary>The eruption leaves on the "skill2" event of its clip.</summary>
    public override void MoreEvent(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name != UnitClipEvents.Skill2) return;
        var holder = SpecialEffects.It;
        if (holder == null || EffectPrefabs.Load(EruptionAsset) is not { } asset) return;
        holder.Spawn(asset).GetComponent<SEFireBall05>()?.InitSkill(gameObject, this);
    }
}
