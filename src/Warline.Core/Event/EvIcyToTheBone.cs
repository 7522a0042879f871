using Warline.Config;

namespace Warline.Event;

/// <summary>Icy to the bone: prophets hit harder; any other unit in cloth armour loses attack and health.</summary>
public sealed class EvIcyToTheBone : EventBase
{
    public override void PreBattle()
    {
        foreach (var u in BothSides())
        {
            if (u.RoleType == RoleType.Prophet) u.AttackTimes(1.05f);
            else if (u.ArmorType == ArmorType.Cloth) u.AttackTimes(0.95f).HealthTimes(0.95f);
        }
    }
}
