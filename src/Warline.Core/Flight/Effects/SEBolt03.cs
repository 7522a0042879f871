using Warline.effects;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>The ice spike: double attack power and a quarter less attack speed for five seconds.</summary>
public sealed class SEBolt03 : SEBoltBase, IGivesStatus
{
    public override float AttackPower => 2;

    public override void AfterAttackEvent(GameObject target, RoleBase targetScript) =>
        targetScript.effectList.Add(ASDeBuff.Take(targetScript, 0.25f, 5));

    void IGivesStatus.StockStatuses(int units)
    {
        ASDeBuff.Stock(units);
    }
}
