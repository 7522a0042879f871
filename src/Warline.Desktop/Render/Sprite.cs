using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Warline.Desktop.Render;

/// <summary>A picture on an atlas page: where it lies, its pivot in pixels and its pixel density.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rectangle source, Vector2 pivot, float ppu)
    {
        this.texture = texture;
        this.source = source;
        this.pivot = pivot;
        this.ppu = ppu;
    }

    /// <summary>The atlas page it lies on; the atlas moves it when it cuts a page to the rows it fills.</summary>
    public Texture2D texture { get; internal set; }
    public Rectangle source { get; }
    public Vector2 pivot { get; }
    /// <summary>Pixels per world unit the picture was drawn at.</summary>
    public float ppu { get; }
    public int width => source.Width;
    public int height => source.Height;
}
