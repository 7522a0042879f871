namespace Warline.Config;

/// <summary>A share code refused by <see cref="FormationShareCode"/>, with the fault it names.</summary>
public sealed class ShareCodeException(ShareCodeFault fault, string message) : Exception(message)
{
    public ShareCodeFault fault { get; } = fault;
}
