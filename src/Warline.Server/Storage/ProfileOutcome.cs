using Warline.Config;

namespace Warline.Server.Storage;

/// <summary>A record upload's end: the record as stored, or the fault that refused it (neither for an unknown player).</summary>
public sealed record ProfileOutcome(User? User, string? Fault);
