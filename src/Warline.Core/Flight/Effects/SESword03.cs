using Warline.effects;

namespace Warline.Flight;

/// <summary>The vacuum blade: 140% of the attack power, and the caster strikes half again as fast for three seconds.</summary>
public sealed class SESword03 : SESwordBase, IGivesStatus
{
    public override float AttackPower => 1.4f;

    public override void AfterSkillEvent()
    {
        if (SourceScript != null) SourceScript.effectList.Add(ASBuff.Take(SourceScript, 0.5f, 3));
    }

    void IGivesStatus.StockStatuses(int units)
    {
        ASBuff.Stock(units);
    }
}
