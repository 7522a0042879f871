/*
 * Matches the exact EnglishName, not a RoleType, and adds 0.2 attack speed before battle.
 */
namespace Warline.Event;

/// <summary>Cadaverism: zombies attack faster.</summary>
public sealed class EvCadaverismB : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.EnglishName == "Zombie", u => u.SpeedAdd(0.2f));
}
