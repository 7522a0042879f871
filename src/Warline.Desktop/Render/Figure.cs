using Microsoft.Xna.Framework;
using Warline.Desktop.Art.Figures;

namespace Warline.Desktop.Render;

/// <summary>A figure on the atlas: its parts in drawing order, each pinned at its bone's pivot.</summary>
public sealed class Figure
{
    public Figure(FigureDef def, (Bone bone, Sprite sprite, Vector2 origin)[] parts)
    {
        this.def = def;
        this.parts = parts;
    }

    public FigureDef def { get; }
    public (Bone bone, Sprite sprite, Vector2 origin)[] parts { get; }
}
