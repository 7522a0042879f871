using Warline.effects;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>The blue fireball: 55% of the attack power and a fifth less attack speed for three seconds.</summary>
public sealed class SEFireBall02 : SEFireBallBase, IGivesStatus
{
    public override float AttackPower => 0.55f;

    public override void AfterAttackEvent(GameObject target, RoleBase targetScript) =>
        targetScript.effectList.Add(ASDeBuff.Take(targetScript, 0.2f, 3));

    void IGivesStatus.StockStatuses(int units)
    {
        ASDeBuff.Stock(units);
    }
}
