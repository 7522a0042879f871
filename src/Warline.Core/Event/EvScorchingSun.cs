using Warline.Config;

namespace Warline.Event;

/// <summary>Scorching sun: light armour loses a little health, heavy armour more; prophets hit weaker.</summary>
public sealed class EvScorchingSun : EventBase
{
    public override void PreBattle()
    {
        foreach (var u in BothSides())
        {
            if (u.ArmorType == ArmorType.Light) u.HealthTimes(0.96f);
            else if (u.ArmorType == ArmorType.Heavy) u.HealthTimes(0.94f);
            if (u.RoleType == RoleType.Prophet) u.AttackTimes(0.95f);
        }
    }
}
