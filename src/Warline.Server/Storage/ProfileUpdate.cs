namespace Warline.Server.Storage;

/// <summary>
/// The members of an upload that the game owns. A member the body left out stays as stored: null
/// numbers and the Sets flags say which were there (a text may be set to null on purpose).
/// </summary>
public sealed record ProfileUpdate(int? Gold, int? Medal, bool SetsAchieve, string? Achieve, bool SetsConfig, string? Config);
