using System.Numerics;

namespace Warline.Platform.UI;

/// <summary>One finger on a touch screen this frame: its canvas position, phase and movement since the last frame.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase, Vector2 deltaPosition = default);
