namespace Warline.UI.Battle.Replay;

/// <summary>A wall's health at the end of a battle.</summary>
public sealed class ReplayWall
{
    public float hp;
    public float max;
}
