using System.Numerics;
using Warline.Config;
using Warline.Flight;

namespace Warline.roles;

/// <summary>Oil barrel (油桶): both sides smash it, and it blows up on everyone around it.</summary>
public class ObstacleOil : ObstacleBase
{
    public override string EnglishName => nameof(ObstacleOil);
    public override string ChineseName => "油桶";
    public override string SkillIntroduction => "被摧毁时对周围单位造成伤害";
    public override string FinalTag => RoleTag.ObstacleAttacked;
    public override float AttackPower => 9999;
    public override Vector3 Offset => new(0, 0.1f, 0);
    public override Vector2 AttackOffset => new(0, -0.1f);

    /// <summary>Size of the blast.</summary>
    public virtual Vector2 ExplosionBox => new(2.4f, 2.4f);

    public override void AnimationDie()
    {
        var p = position;
        foreach (var box in scene.Physics.OverlapBox(new Vector2(p.X + AttackOffset.X, p.Y + AttackOffset.Y), ExplosionBox))
        {
            var go = box.gameObject;
            if (!go.CompareTag(RoleTag.OurSideRole) && !go.CompareTag(RoleTag.EnemySideRole)) continue;
            // Plain damage: no armor, reduction or block, so it kills almost anything.
            go.GetComponent<RoleBase>()?.AttackedBy(AttackPower, this);
        }
        Smoke.Show(gameObject);
        gameObject.tag = RoleTag.Untagged;
        gameObject.Destroy(0.5f);
    }
}
