using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Warline.Config;
using Warline.Desktop.Art.Raster;
using Warline.roles;
using Warline.UI.Main;
using NVec = System.Numerics.Vector2;

namespace Warline.Desktop.Render;

/// <summary>
/// Tells the sides apart over the heads: a slim health bar in the side's colour (blue ours, red the
/// enemy's) with a small banner at its outer end, our banner on the left, the enemy's on the right.
/// Heroes carry the rules' own bar and get none. Solid rectangles only: a few quads per unit, nothing
/// allocated per frame. The player switches them off in the settings.
/// </summary>
public sealed class SideMarks
{
    public static readonly Color Ours = new(40, 130, 255);
    public static readonly Color Theirs = new(235, 45, 35);
    private static readonly Color Frame = new Color(10, 10, 16) * 0.8f;
    private static readonly Color Lost = new Color(45, 30, 30) * 0.85f;
    /// <summary>How far over the head the bar sits, in field units.</summary>
    private const float Lift = 0.14f;

    private readonly ArtBook art;
    private bool on = true;

    public SideMarks(ArtBook art) => this.art = art;

    /// <summary>Reads the player's setting once a frame.</summary>
    public void Begin() => on = !DataManager.Exists || DataManager.It.GetUnitBars();

    public void Draw(SpriteBatch batch, Camera cam, RoleBase unit, NVec feet, NVec top, float shadow, float alpha)
    {
        if (!on || alpha < 0.5f || unit is HeroBase || unit.RoleType == RoleType.Trap) return;
        var tag = unit.gameObject.tag;
        var ours = tag == RoleTag.OurSideRole;
        if (!ours && tag != RoleTag.EnemySideRole) return;
        if (unit.maxHealthPoints <= 0) return;

        var k = cam.ppu / 96f;
        var width = (int)MathF.Round(Math.Clamp(shadow * 2.2f * cam.ppu, 30 * k, 84 * k));
        var height = Math.Max(3, (int)MathF.Round(5 * k));
        var centre = cam.ToScreen(feet.X, top.Y + Lift);
        var x = (int)MathF.Round(centre.X - width / 2f);
        var y = (int)MathF.Round(centre.Y - height / 2f);
        var share = Math.Clamp(unit.cHealthPoints / unit.maxHealthPoints, 0, 1);
        var fill = (int)MathF.Ceiling(width * share);
        var colour = ours ? Ours : Theirs;

        art.Fill(batch, new Rectangle(x - 1, y - 1, width + 2, height + 2), Frame);
        // The fill is opaque: the lost share goes only where it shows, none at all at full health.
        var filledX = ours ? x : x + width - fill;
        if (fill < width) art.Fill(batch, new Rectangle(ours ? x + fill : x, y, width - fill, height), Lost);
        if (fill > 0) art.Fill(batch, new Rectangle(filledX, y, fill, height), colour);

        // The banner: a pole standing on the bar's outer end and a flag blowing towards the enemy;
        // at the battlefield's own size one painted quad, blended as its three rectangles would be.
        var banner = Banner(ours, x, y, width, height, k);
        var box = Rectangle.Union(banner.pole, banner.frame);
        if (Local(banner, box) == (ours ? OursPainted : TheirsPainted) && art.SpriteOf(ours ? SideMarkArt.Ours : SideMarkArt.Theirs) is { } painted)
        {
            batch.Draw(painted.texture, box, painted.source, Color.White);
            return;
        }
        art.Fill(batch, banner.pole, Frame);
        art.Fill(batch, banner.frame, Frame);
        art.Fill(batch, banner.flag, colour);
    }

    /// <summary>The banner's rectangles for a bar at (x, y) of the given size: its pole, its flag's frame and its flag.</summary>
    private static (Rectangle pole, Rectangle frame, Rectangle flag) Banner(bool ours, int x, int y, int width, int height, float k)
    {
        var pole = Math.Max(2, (int)MathF.Round(2 * k));
        var tall = (int)MathF.Round(12 * k);
        var flagW = (int)MathF.Round(10 * k);
        var flagH = (int)MathF.Round(7 * k);
        var poleX = ours ? x - 1 : x + width + 1 - pole;
        var flagX = ours ? poleX + pole : poleX - flagW;
        return (new Rectangle(poleX, y - tall, pole, tall + height), new Rectangle(flagX - 1, y - tall - 1, flagW + 2, flagH + 2), new Rectangle(flagX, y - tall, flagW, flagH));
    }

    private static (Rectangle, Rectangle, Rectangle) Local((Rectangle pole, Rectangle frame, Rectangle flag) b, Rectangle box)
    {
        static Rectangle Off(Rectangle r, Point o) => new(r.X - o.X, r.Y - o.Y, r.Width, r.Height);
        return (Off(b.pole, box.Location), Off(b.frame, box.Location), Off(b.flag, box.Location));
    }

    /// <summary>The bar's height at the battlefield's own size, which the painted banners are made for.</summary>
    private const int OwnHeight = 5;

    private static (Rectangle, Rectangle, Rectangle) Painted(bool ours)
    {
        var b = Banner(ours, 0, 0, 40, OwnHeight, 1);
        return Local(b, Rectangle.Union(b.pole, b.frame));
    }

    private static readonly (Rectangle, Rectangle, Rectangle) OursPainted = Painted(true);
    private static readonly (Rectangle, Rectangle, Rectangle) TheirsPainted = Painted(false);

    /// <summary>A side's banner at the battlefield's own size, in premultiplied pixels blended in drawing order.</summary>
    public static Picture PaintBanner(bool ours)
    {
        var (pole, frame, flag) = ours ? OursPainted : TheirsPainted;
        var w = Math.Max(pole.Right, frame.Right);
        var h = Math.Max(pole.Bottom, frame.Bottom);
        var rgba = new byte[w * h * 4];
        void Paint(Rectangle r, Color c)
        {
            var keep = 1 - c.A / 255f;
            for (var y = r.Top; y < r.Bottom; y++)
                for (var x = r.Left; x < r.Right; x++)
                {
                    var i = (y * w + x) * 4;
                    rgba[i] = (byte)MathF.Round(c.R + rgba[i] * keep);
                    rgba[i + 1] = (byte)MathF.Round(c.G + rgba[i + 1] * keep);
                    rgba[i + 2] = (byte)MathF.Round(c.B + rgba[i + 2] * keep);
                    rgba[i + 3] = (byte)MathF.Round(c.A + rgba[i + 3] * keep);
                }
        }
        Paint(pole, Frame);
        Paint(frame, Frame);
        Paint(flag, ours ? Ours : Theirs);
        return new Picture(w, h, rgba, System.Numerics.Vector2.Zero, 96);
    }
}
