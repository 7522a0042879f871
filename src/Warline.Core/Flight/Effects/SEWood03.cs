using Warline.effects;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>The violet abyss: 80% of the attack power and a tenth less defence for three seconds; Medusa's also petrifies for two.</summary>
public sealed class SEWood03 : SEWoodBase, IGivesStatus
{
    public override float AttackPower => 0.8f;

    public override void AfterAttackEvent(GameObject target, RoleBase targetScript)
    {
        if (SourceScript?.EnglishName == "Medusa") targetScript.effectList.Add(PFDeBuff.Take(targetScript, 1, 2));
        targetScript.effectList.Add(DRDeBuff.Take(targetScript, 0.1f, 3));
    }

    void IGivesStatus.StockStatuses(int units)
    {
        PFDeBuff.Stock(units);
        DRDeBuff.Stock(units);
    }
}
