namespace Warline.UI.Battle.Replay;

/// <summary>A replay file that cannot be played; the message names what is wrong with it.</summary>
public sealed class ReplayFault(string message) : Exception(message);
