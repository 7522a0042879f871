using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Warline.Platform;
using NVec = System.Numerics.Vector2;
using Color = Microsoft.Xna.Framework.Color;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// What an effect look draws with: the pieces of the effect art placed in world units, turned
/// (radians, counter-clockwise) and scaled from their own size, in premultiplied colours; a colour
/// with no alpha adds light instead of covering (see <see cref="FxColor.Add"/>). Made without
/// pictures it draws nothing and only notes where each piece would go (tests).
/// </summary>
public sealed class FxBrush
{
    private readonly ArtBook? art;
    private SpriteBatch? batch;
    private Camera? cam;

    public FxBrush(ArtBook art) => this.art = art;

    /// <summary>A brush that notes its pieces in <see cref="placed"/> instead of drawing them.</summary>
    public FxBrush() => placed = new List<(string piece, NVec at)>();

    public List<(string piece, NVec at)>? placed { get; }

    public Scene scene { get; private set; } = null!;

    /// <summary>Seconds of game time, for flicker and spin that need no state.</summary>
    public float time => scene.time;

    /// <summary>Pieces drawn in this frame (the benchmark's sprite count includes them).</summary>
    public int drawn { get; private set; }

    public void Begin(SpriteBatch? spriteBatch, Camera? camera, Scene current)
    {
        batch = spriteBatch;
        cam = camera;
        scene = current;
        drawn = 0;
        placed?.Clear();
    }

    /// <summary>A piece centred on a world point, scaled from its own size.</summary>
    public void Put(string piece, float x, float y, Color c, float sx, float sy, float turn = 0)
    {
        if (c.A == 0 && c.R == 0 && c.G == 0 && c.B == 0) return;
        drawn++;
        placed?.Add((piece, new NVec(x, y)));
        if (art == null || batch == null || cam == null) return;
        var s = art.SpriteOf(piece);
        if (s == null) return;
        var k = cam.ppu / s.ppu;
        var flip = sx < 0;
        var o = flip ? new Vector2(s.width - s.pivot.X, s.pivot.Y) : s.pivot;
        batch.Draw(s.texture, cam.ToScreen(x, y), s.source, c, -turn, o, new Vector2(k * MathF.Abs(sx), k * sy),
            flip ? SpriteEffects.FlipHorizontally : SpriteEffects.None, 0);
    }

    public void Put(string piece, NVec at, Color c, float scale, float turn = 0) => Put(piece, at.X, at.Y, c, scale, scale, turn);

    /// <summary>A piece one unit long (the beam, the streak) stretched from one point to another.</summary>
    public void Line(string piece, NVec a, NVec b, float thickness, Color c)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1e-4f) return;
        var mid = (a + b) / 2;
        Put(piece, mid.X, mid.Y, c, length, thickness, MathF.Atan2(d.Y, d.X));
    }
}
