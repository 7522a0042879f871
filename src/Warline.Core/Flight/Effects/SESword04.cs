using System.Numerics;
using Warline.effects;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>The blade of fate: 160% of the attack power and a fifth less defence for two seconds; the dark rider's sweeps a 10 × 10 area.</summary>
public sealed class SESword04 : SESwordBase, IGivesStatus
{
    private bool DarkRider => SourceScript?.EnglishName == "DarkRider";

    public override float AttackPower => 1.6f;
    public override Vector2 AttackBox => DarkRider ? new Vector2(10, 10) : new Vector2(4, 1.6f);
    public override Vector2 AttackOffset => DarkRider ? new Vector2(5, 0.8f) : new Vector2(2.5f, 0.8f);

    public override void AfterAttackEvent(GameObject target, RoleBase targetScript) =>
        targetScript.effectList.Add(DRDeBuff.Take(targetScript, 0.2f, 2));

    void IGivesStatus.StockStatuses(int units)
    {
        DRDeBuff.Stock(units);
    }
}
