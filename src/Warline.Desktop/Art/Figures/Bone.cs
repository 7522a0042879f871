namespace Warline.Desktop.Art.Figures;

/// <summary>The movable parts of a figure; poses turn and move them around their pivots.</summary>
public enum Bone
{
    Root, Mount, Body, Head, ArmF, ArmB, LegF, LegB, MLegF, MLegB, MLegF2, MLegB2, Wheel, Wheel2, Wing, Tail, Neck, Count,
}
