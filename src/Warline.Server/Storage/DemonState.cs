namespace Warline.Server.Storage;

/// <summary>The shared demon invasion: one counter per group and the defenders' morale.</summary>
public sealed record DemonState(List<int> Counters, int Morale);
