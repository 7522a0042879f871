namespace Warline.Client;

/// <summary>What the demon call tells the level panel.</summary>
public interface IBarrierScreen
{
    /// <summary>Fills the challenge gate's demon and player cards from the profile store.</summary>
    void InitPvP();
}
