using System.Numerics;

namespace Warline.Platform.UI;

/// <summary>One finger this frame: its canvas position and phase.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase);
