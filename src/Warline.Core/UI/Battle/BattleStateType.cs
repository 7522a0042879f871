namespace Warline.UI.Battle;

/// <summary>The phase of a battle.</summary>
public enum BattleStateType { Preparation = 0, PreBattle = 1, InBattle = 2, Victory = 3, Lose = 4 }
