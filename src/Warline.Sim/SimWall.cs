namespace Warline.Sim;

/// <summary>A wall's health at the end of a run.</summary>
public sealed class SimWall
{
    public float hp;
    public float max;
}
