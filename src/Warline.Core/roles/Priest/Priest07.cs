using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Musician (乐师): one heal in five reaches every teammate around it, itself included.</summary>
public class Priest07 : PriestBase
{
    public override string EnglishName => nameof(Priest07);
    public override string ChineseName => "乐师";
    public override string SkillIntroduction => "治疗时有20%概率治疗周围友方单位";

    private readonly List<BoxCollider> around = new();

    public override void AttackRole(GameObject target)
    {
        if (Draw() > 0.2f)
        {
            Heal(target);
            return;
        }
        // The box is centred a little behind the priest: its teammate offset with x reversed.
        scene.Physics.OverlapBox(BoxCenter(new Vector2(-TeamOffset.X, TeamOffset.Y)), RoleNum.AttackSizeM, around);
        var own = gameObject.tag;
        foreach (var box in around.ToArray())
            if (box.gameObject.CompareTag(own)) Heal(box.gameObject);
    }
}
