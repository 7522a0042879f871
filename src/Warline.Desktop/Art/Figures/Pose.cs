using System.Numerics;

namespace Warline.Desktop.Art.Figures;

/// <summary>One frame of a figure: per bone a turn (degrees, counter-clockwise) and a shift, plus whole-figure effects.</summary>
public sealed class Pose
{
    public readonly float[] angle = new float[(int)Bone.Count];
    public readonly Vector2[] shift = new Vector2[(int)Bone.Count];
    public float alpha = 1;
    /// <summary>Vertical stretch of the whole figure (breathing).</summary>
    public float stretch = 1;
    /// <summary>Height above the ground (jumps, dragging); the shadow stays on the ground.</summary>
    public float lift;
    public bool stars;
    public float starPhase;
    /// <summary>Strength of the skill glow ring, 0..1.</summary>
    public float glow;
    /// <summary>Strength of the strike flash at the weapon, 0..1.</summary>
    public float flash;

    public void Clear()
    {
        Array.Clear(angle);
        Array.Clear(shift);
        alpha = 1; stretch = 1; lift = 0; stars = false; starPhase = 0; glow = 0; flash = 0;
    }

    public void Turn(Bone b, float degrees) => angle[(int)b] += degrees;
    public void Move(Bone b, float x, float y) => shift[(int)b] += new Vector2(x, y);
}
