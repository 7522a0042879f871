namespace Warline.Config;

/// <summary>Armor kind; the member names form rune keys ("Lighthp").</summary>
public enum ArmorType { Light = 0, Cloth = 1, Heavy = 2, Hero = 3 }
