using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;

namespace Warline.roles;

/// <summary>
/// Shadow-winged succubus (影翼魅魔): strikes from afar with her weapon's projectile, and her death
/// blasts every enemy in sight.
/// </summary>
public class HeroWitch : HeroBase
{
    public const float DeathBlastPower = 5;

    public override string EnglishName => nameof(HeroWitch);
    public override string ChineseName => "影翼魅魔";
    public override string SkillIntroduction => "阵亡时对所有敌方单位造成500%伤害";
    public override RaceType RaceType => RaceType.Demon;
    public override ServiceType ServiceType => ServiceType.FlightUnit;
    public override Vector2 FlyOffset => new(0, 1.5f);
    public override Vector2 AttackBox => new(7, 3.5f);
    public override Vector2 AttackOffset => new(3.5f, 0.8f);
    public override float AttackPower => 30;
    public override float AttackSpeed => 1.4f;
    public override float HealthPoints => 800;

    public override void AttackRole(GameObject target) => FlyShellPool.It?.SetItem(gameObject, target, WeaponName, 1);

    public override void AttackWall(GameObject target) => FlyShellPool.It?.SetItem(gameObject, target, WeaponName, 1);

    public override void AnimationDie()
    {
        // Before the tag goes: the blast finds the enemies of the side she fought for.
        var enemy = IsOurSide ? RoleTag.EnemySideRole : RoleTag.OurSideRole;
        var blast = DeathBlastPower * cAttackPower;
        var center = new Vector2(RoleNum.ScreenCenter[0], RoleNum.ScreenCenter[1]);
        var size = new Vector2(RoleNum.ScreenIn[0], RoleNum.ScreenIn[1]);
        scene.Physics.OverlapBox(center, size, inSight);
        for (var i = 0; i < inSight.Count; i++)
        {
            var box = inSight[i];
            if (box.gameObject.CompareTag(enemy)) box.gameObject.GetComponent<RoleBase>()?.AttackedBy(blast, this);
        }
        base.AnimationDie();
    }

    // What is in sight as she falls: both sides, with room made as the fight starts.
    private readonly List<BoxCollider> inSight = new();

    protected override void ReadyOwnForFight(int opponents) => inSight.EnsureCapacity(2 * opponents);
}
