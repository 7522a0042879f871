using Warline.effects;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>The arcane bolt: 60% of the attack power and a fifth less defence for three seconds.</summary>
public sealed class SEFireBall03 : SEFireBallBase, IGivesStatus
{
    public override float AttackPower => 0.6f;

    public override void AfterAttackEvent(GameObject target, RoleBase targetScript) =>
        targetScript.effectList.Add(DRDeBuff.Take(targetScript, 0.2f, 3));

    void IGivesStatus.StockStatuses(int units)
    {
        DRDeBuff.Stock(units);
    }
}
