namespace Warline.Desktop.Render;

/// <summary>How a projectile's picture moves along its flight.</summary>
public enum FlightLook
{
    /// <summary>Points along its flight.</summary>
    Points,
    /// <summary>Points along its flight with a short fading trail behind it (fast missiles).</summary>
    Trails,
    /// <summary>Turns over and over instead of pointing (thrown things).</summary>
    Spins,
}
