namespace Warline.UI.Battle;

/// <summary>A wall's health.</summary>
public readonly record struct BattleWall(float hp, float max);
