using System.Numerics;
using Warline.Flight;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Sunset (落霞): one arrow in five pierces on through every enemy along the row.</summary>
public class Archer07 : ArcherBase
{
    public override string EnglishName => nameof(Archer07);
    public override string ChineseName => "落霞";
    public override string SkillIntroduction => "攻击时有20%概率射出一支穿云箭";
    public override Vector3 Offset => new(0.05f, -0.35f, 0);

    public override void AttackRole(GameObject target) =>
        FlyShellPool.It?.SetItem(gameObject, target, FlyName, Draw() <= 0.2f ? 999 : 1);
}
