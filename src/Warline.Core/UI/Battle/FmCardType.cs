namespace Warline.UI.Battle;

/// <summary>The kind of a formation card in the preparation panel.</summary>
public enum FmCardType { Save = 0, Load = 1 }
