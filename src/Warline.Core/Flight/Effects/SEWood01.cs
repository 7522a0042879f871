using Warline.effects;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>The voodoo strike: 60% of the attack power and bleeding of 30% of it every second for 3.5 seconds.</summary>
public sealed class SEWood01 : SEWoodBase, IGivesStatus
{
    public override float AttackPower => 0.6f;

    public override void AfterAttackEvent(GameObject target, RoleBase targetScript) =>
        targetScript.effectList.Add(HPDeBuff.Take(targetScript, 0.3f * SourceScript!.cAttackPower, 3.5f).By(SourceScript));

    void IGivesStatus.StockStatuses(int units)
    {
        HPDeBuff.Stock(units);
    }
}
