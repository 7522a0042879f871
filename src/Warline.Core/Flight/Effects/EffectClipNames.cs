namespace Warline.Flight;

/// <summary>
/// Clip and event names of the effect objects: the rules play and hear them, the desktop draws
/// each effect's phase by them.
/// </summary>
public static class EffectClipNames
{
    /// <summary>The one pass of an effect that acts on its events and is removed when it completes.</summary>
    public const string Play = "play";
    /// <summary>The looping flight of a fireball or of a falling or arcing ball.</summary>
    public const string Fly = "fly";
    /// <summary>The burst where a ball lands; the effect goes when it completes.</summary>
    public const string Smoke = "smoke";
    /// <summary>Each hit of an effect.</summary>
    public const string Attack = "attack";

    /// <summary>The children a falling or arcing effect carries, and the frost's final ice.</summary>
    public const string BallChild = "Ball";
    public const string SmokeChild = "Smoke";
    public const string IceFinalChild = "IceFinal";
}
