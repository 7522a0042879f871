namespace Warline.Config;

/// <summary>Attack kind; the member names form rune keys ("Normalap").</summary>
public enum AttackType { Normal = 0, Puncture = 1, Magic = 2, Hero = 3 }
