using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Ice vein (冰脉): three shots in ten are a great ice ball that splashes where it lands.</summary>
public class Prophet07 : ProphetBase
{
    public override string EnglishName => nameof(Prophet07);
    public override string ChineseName => "冰脉";
    public override string SkillIntroduction => "攻击时有30%概率发射一颗巨型冰球";
    public override Vector3 Offset => new(0.05f, -0.4f, 0);
    public override Vector2 TeamOffset => new(0.145f, 0.4f);
    public override Vector2 AttackOffset => new(1.45f, 0.3f);

    public override void AttackRole(GameObject target)
    {
        if (Draw() <= 0.3f) FlyLightingPool.It?.SetItem(gameObject, target, "fly_magic7", RoleNum.AttackSizeM);
        else FlyShellPool.It?.SetItem(gameObject, target, FlyName, 1);
    }
}
