namespace Warline.Flight;

/// <summary>What an effect asset carries besides its effect component and its own clip.</summary>
public enum EffectShape
{
    /// <summary>Its own clip, raising the hits and completing once.</summary>
    Single,
    /// <summary>A looping clip of its own; it goes when it reaches its end point.</summary>
    Moving,
    /// <summary>A "Ball" child in flight and a hidden "Smoke" child whose clip ends the effect.</summary>
    BallAndSmoke,
    /// <summary>An "IceFinal" child whose clip raises the hits and ends the effect.</summary>
    IceFinal,
}
