namespace Warline.Config;

/// <summary>The kind of a unit; member names are stored data.</summary>
public enum RoleType
{
    FootMan = 0, Troll = 1, Archer = 2, Ninja = 3, Knight = 4, WolfRider = 5, Priest = 6, ShaMan = 7,
    Prophet = 8, Angel = 9, Robot = 10, Thrower = 11, Dwarf = 12, Dragon = 13, Skull = 14, Assassin = 15,
    Hero = 16, Boss = 17, Depraved = 18, Lost = 19, Chaos = 20, Ghost = 21, Obstacle = 22, Trap = 23,
}
