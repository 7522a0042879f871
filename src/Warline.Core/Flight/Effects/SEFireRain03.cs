using Warline.effects;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>The wrath drop: 70% of the attack power and a tenth less defence for three seconds.</summary>
public sealed class SEFireRain03 : SEFireRainBase, IGivesStatus
{
    public override float AttackPower => 0.7f;

    public override void AfterAttackEvent(GameObject target, RoleBase targetScript) =>
        targetScript.effectList.Add(DRDeBuff.Take(targetScript, 0.1f, 3));

    void IGivesStatus.StockStatuses(int units)
    {
        DRDeBuff.Stock(units);
    }
}
