namespace Warline.Desktop.Art.Figures;

/// <summary>How a figure moves: which bones its poses drive.</summary>
public enum BodyPlan { Biped, Rider, Beast, Wheeled, Floater, Dragon, Object, Trap }

/// <summary>How a figure delivers its blow, which decides the shape of its attack clips.</summary>
public enum AttackStyle { Swing, Thrust, Shoot, Throw, Cast, Saw, Bite, Fire, Stab }
