namespace Warline.Server.Storage;

/// <summary>A reported victory worth a reward, with the reward and the limit it counts against.</summary>
public sealed record VictoryClaim(
    int UserId,
    VictoryKind Kind,
    int Day,
    int MaxPerDay,
    string Title,
    int Gold,
    int Medal,
    long NowMs,
    int MoraleGain = 0,
    int MoraleCap = 0,
    int DemonGroup = -1);
