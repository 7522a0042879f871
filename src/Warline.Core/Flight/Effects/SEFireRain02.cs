using Warline.effects;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>The blue dust drop: 60% of the attack power and a tenth less attack speed for three seconds.</summary>
public sealed class SEFireRain02 : SEFireRainBase, IGivesStatus
{
    public override float AttackPower => 0.6f;

    public override void AfterAttackEvent(GameObject target, RoleBase targetScript) =>
        targetScript.effectList.Add(ASDeBuff.Take(targetScript, 0.1f, 3));

    void IGivesStatus.StockStatuses(int units)
    {
        ASDeBuff.Stock(units);
    }
}
