namespace Warline.Config;

/// <summary>The state of a unit; <see cref="None"/> is only the initial value.</summary>
public enum RoleState { None = 0, Drag = 1, Stand = 2, Move = 3, Attack = 4, Attacked = 5, Die = 6, Victory = 7, Skill1 = 8, Skill2 = 9 }
