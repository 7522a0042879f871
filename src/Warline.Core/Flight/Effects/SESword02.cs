using Warline.effects;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>The grieving blade: 120% of the attack power and a fifth less attack speed for three seconds.</summary>
public sealed class SESword02 : SESwordBase, IGivesStatus
{
    public override float AttackPower => 1.2f;

    public override void AfterAttackEvent(GameObject target, RoleBase targetScript) =>
        targetScript.effectList.Add(ASDeBuff.Take(targetScript, 0.2f, 3));

    void IGivesStatus.StockStatuses(int units)
    {
        ASDeBuff.Stock(units);
    }
}
