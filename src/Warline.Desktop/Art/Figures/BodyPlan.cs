namespace Warline.Desktop.Art.Figures;

/// <summary>How a figure moves: which bones its poses drive.</summary>
public enum BodyPlan { Biped, Rider, Beast, Wheeled, Floater, Dragon, Object, Trap }

/// <summary>How a figure delivers its blow, which decides the shape of its attack clips.</summary>
public enum AttackStyle
{
    Swing, Thrust, Shoot, Throw, Cast, Saw, Bite, Fire, Stab,
    /// <summary>Both arms raised high and brought down together; the second clip a single hook.</summary>
    Slam,
    /// <summary>A gun on the body: it takes aim, then kicks back as it fires.</summary>
    Blast,
    /// <summary>Mallets over a drum: one raised high and beaten down on it, the other hand the next time.</summary>
    Drum,
}
