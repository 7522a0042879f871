/*
 * Draws a grid of bosses into an off-screen target and writes it as a PNG. Save picks each spot in
 * pixels and turns it into a world point through one shared camera; Footprint and Shadow turn
 * world points back into pixels, so the camera must be sized before any drawing. The batch is
 * deferred, which makes call order the stacking order: cell tint, footprint, shadow, boss,
 * footman, label.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Warline.Desktop.Art.Figures;
using Warline.Desktop.Render;
using Warline.Desktop.Text;
using Warline.roles;
using NVec = System.Numerics.Vector2;

namespace Warline.Desktop.Host;

/// <summary>
/// The twelve bosses on one sheet at the battlefield's proportions: each standing on the cells it
/// fills, with its name and a footman beside it for scale.
/// </summary>
public static class BossSheet
{
    private const int Columns = 4, CellWidth = 480, CellHeight = 340;
    private const float Ppu = 56;
    private const string Scale = "FootMan06";

    public static void Save(GraphicsDevice device, SpriteBatch batch, ArtBook art, Fonts fonts, string file)
    {
        var names = Families.BossNames;
        // Rounds up so a part-filled last row still gets its height: 12 names make 3 rows, 13
        // would make 4.
        var rows = (names.Count + Columns - 1) / Columns;
        using var target = new RenderTarget2D(device, CellWidth * Columns, CellHeight * rows);
        device.SetRenderTarget(target);
        device.Clear(new Color(92, 128, 76));
        var cam = new Camera();
        cam.Resize(target.Width, target.Height);
        cam.halfHeight = Camera.CanvasHeight / 2f * cam.uiScale / Ppu;
        var fr = new FigureRenderer();
        var pose = new Pose();
        var label = fonts.Get(22, true);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        for (var i = 0; i < names.Count; i++)
        {
            var left = i % Columns * CellWidth;
            var top = i / Columns * CellHeight;
            // Adding the row number makes a checkerboard. With four columns, i % 2 alone would
            // tint whole columns; here i = 0 stays plain and i = 4, just below it, is darkened.
            if ((i + i / Columns) % 2 == 1) art.Fill(batch, new Rectangle(left, top, CellWidth, CellHeight), new Color(0, 0, 0, 20));
            var fig = art.FigureOf(names[i]);
            var (lo, hi) = FigureExtent.Of(fig.def);
            var ground = cam.ToWorld(new Vector2(left + CellWidth / 2f, top + CellHeight * 0.86f));
            // Centres the figure's extent, not its feet: an extent from -1 to 3 moves the feet one
            // unit left.
            var feet = new NVec(ground.X - (lo.X + hi.X) / 2, ground.Y);
            Footprint(batch, cam, art, names[i], feet, new Rectangle(left, top, CellWidth, CellHeight));
            Shadow(batch, cam, art, fig, feet);
            // One Pose serves both figures, so each Compute must be followed by its own Draw
            // before the next overwrites it.
            Poser.Compute(fig.def, UnitClipNames.Stand, 0.25f, 0.55f, pose);
            fr.Draw(batch, cam, fig, pose, feet, 1, Color.White);
            var footman = art.FigureOf(Scale);
            var beside = cam.ToWorld(new Vector2(left + 26, top + CellHeight * 0.95f));
            Shadow(batch, cam, art, footman, beside);
            Poser.Compute(footman.def, UnitClipNames.Stand, 0.25f, 0.55f, pose);
            fr.Draw(batch, cam, footman, pose, beside, 1, Color.White);
            // A name that is unregistered or has no Chinese name is labelled by its id alone.
            var chinese = UnitRegistry.Create(names[i])?.ChineseName ?? "";
            var text = chinese.Length > 0 ? $"{chinese}  {names[i]}" : names[i];
            fonts.DrawOutlined(batch, label, text, new Vector2(left + 10, top + 8), Color.White, new Color(20, 24, 32), 2);
        }
        batch.End();
        device.SetRenderTarget(null);
        using var f = File.Create(file);
        target.SaveAsPng(f, target.Width, target.Height);
    }

    /// <summary>The cells a registered boss stands on, faintly, so the sheet shows how it fills them.</summary>
    private static void Footprint(SpriteBatch batch, Camera cam, ArtBook art, string name, NVec feet, Rectangle clip)
    {
        // An unregistered name gets no footprint; its figure is still drawn.
        if (UnitRegistry.Create(name) is not { } unit) return;
        var (w, h) = (unit.Size.x, unit.Size.y);
        var cx = feet.X - unit.Offset.X;
        var cy = feet.Y - unit.Offset.Y;
        for (var c = 0; c < w; c++)
            for (var r = 0; r < h; r++)
            {
                // World y grows upwards and screen y downwards, so a is the cell's top left and b
                // its bottom right. With w = 2 the columns start at cx - 1 and cx.
                var a = cam.ToScreen(cx - w / 2f + c, cy + h / 2f - r);
                var b = cam.ToScreen(cx - w / 2f + c + 1, cy + h / 2f - r - 1);
                // Premultiplied: a faint light cell, then a faint dark one.
                var tone = (c + r) % 2 == 0 ? new Color(14, 14, 14, 14) : new Color(0, 0, 0, 22);
                // Insetting by a pixel on each side leaves a gap between cells, and the clip keeps
                // a large footprint out of the neighbouring boss's cell.
                var cell = Rectangle.Intersect(new Rectangle((int)a.X + 1, (int)a.Y + 1, (int)(b.X - a.X) - 2, (int)(b.Y - a.Y) - 2), clip);
                if (cell.Width > 0 && cell.Height > 0) art.Fill(batch, cell, tone);
            }
    }

    private static void Shadow(SpriteBatch batch, Camera cam, ArtBook art, Figure fig, NVec at)
    {
        if (art.SpriteOf("fx/shadow") is not { } shadow) return;
        // Scales the sprite with the figure: a shadow of 0.3 gives factor 1, 0.6 gives 2, before
        // converting from the sprite's pixels per unit to the camera's.
        var k = fig.def.shadow * 2 / 0.6f * cam.ppu / shadow.ppu;
        batch.Draw(shadow.texture, cam.ToScreen(at.X, at.Y), shadow.source, Color.White * 0.9f, 0, shadow.pivot, new Vector2(k, k), SpriteEffects.None, 0);
    }
}
