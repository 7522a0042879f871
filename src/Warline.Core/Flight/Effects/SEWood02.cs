using Warline.effects;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>The bone fury: 70% of the attack power and a tenth less hit rate for three seconds.</summary>
public sealed class SEWood02 : SEWoodBase, IGivesStatus
{
    public override float AttackPower => 0.7f;

    public override void AfterAttackEvent(GameObject target, RoleBase targetScript) =>
        targetScript.effectList.Add(HRDeBuff.Take(targetScript, 0.1f, 3));

    void IGivesStatus.StockStatuses(int units)
    {
        HRDeBuff.Stock(units);
    }
}
