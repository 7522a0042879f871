/*
 * Gives each race an explicit number, so reordering members changes no value.
 */
namespace Warline.Config;

public enum RaceType { Human = 0, Orc = 1, Elf = 2, Protoss = 3, Demon = 4, Beast = 5, Dragon = 6, Creativity = 7 }
