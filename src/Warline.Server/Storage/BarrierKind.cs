namespace Warline.Server.Storage;

/// <summary>What a stored level is.</summary>
internal static class BarrierKind
{
    public const int Land = 0;
    public const int Player = 1;
    public const int Demon = 2;
}
