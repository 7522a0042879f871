namespace Warline.Config;

/// <summary>A trap's world position with x negated (mirrored for the opponent).</summary>
public class BattleTrapPos
{
    public float x;
    public float y;
    public float z;
}
