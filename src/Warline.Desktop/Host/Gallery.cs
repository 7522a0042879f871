/*
 * Renders figures and sprites off-screen and writes them as PNGs into one folder. Save drives it
 * all: Poses for each figure, BossSheet for the bosses, Scaled for each sprite folder and Sheet
 * for each single sprite. They share one SpriteBatch, and each begins and ends it itself, so it
 * must be idle when handed over. Each also unbinds its render target before reading the pixels
 * back for the file.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Warline.Desktop.Art.Figures;
using Warline.Desktop.Render;
using Warline.Desktop.Text;
using Warline.roles;

namespace Warline.Desktop.Host;

/// <summary>
/// Saves PNGs to look at: every figure in several poses, the bosses on one sheet, and every sprite
/// its source lists (a family by its samples), each on its own and on one contact sheet per source.
/// </summary>
public static class Gallery
{
    /// <summary>
    /// Each entry is one column of a pose picture, so the length sets the picture's width and the
    /// position decides the facing. A clip listed twice is shown at two moments.
    /// </summary>
    private static readonly (string clip, float phase)[] PoseList =
    {
        (UnitClipNames.Stand, 0.25f), (UnitClipNames.Walk, 0.25f), (UnitClipNames.Walk, 0.75f), (UnitClipNames.Attack1, 0.4f), (UnitClipNames.Attack1, 0.6f), (UnitClipNames.Attack2, 0.45f), (UnitClipNames.Attack2, 0.65f),
        (UnitClipNames.Faint, 0.3f), (UnitClipNames.Die, 0.35f), (UnitClipNames.Skill, 0.5f), (UnitClipNames.Skill2, 0.45f), (UnitClipNames.Skill2, 0.6f), (UnitClipNames.Play, 0.5f),
    };

    public static void Save(GraphicsDevice device, ArtBook art, Fonts fonts, string dir)
    {
        Directory.CreateDirectory(dir);
        var batch = new SpriteBatch(device);
        // Heroes in every worn set of the hero table besides their bare figures.
        var worn = HeroSkins.Worn(Warline.UI.Main.DataManager.Exists ? Warline.UI.Main.DataManager.It.heroConfig : null);
        // Distinct draws a name found in both lists once. The replacements turn a name such as
        // A#b=1,c into the file name A_b-1_c.png.
        foreach (var name in Families.Names.Concat(worn).Distinct())
            Poses(device, batch, art, name, Path.Combine(dir, name.Replace('#', '_').Replace('=', '-').Replace(',', '_') + ".png"));
        BossSheet.Save(device, batch, art, fonts, Path.Combine(dir, "sheet-bosses.png"));
        var shown = art.spriteCatalogue.ShownPaths.ToArray();
        // The key is the path up to its first slash, so Main/bg_main lands on sheet-Main.png; a
        // path without a slash has an empty key and goes to sheet-.png.
        foreach (var group in shown.GroupBy(SheetName))
            Scaled(device, batch, art, Path.Combine(dir, "sheet-" + group.Key + ".png"), group.ToArray(), 8, 240, 200);
        foreach (var path in shown)
            Sheet(device, batch, art, Path.Combine(dir, path.Replace('/', '_') + ".png"), new[] { path }, 1);
        batch.Dispose();
        // Read after all the drawing, so that names recorded on the way are included; ordinal
        // order keeps the message the same under any culture.
        var placeholders = art.platePaths.Concat(art.placeholderFigureNames).Order(StringComparer.Ordinal).ToArray();
        if (placeholders.Length > 0) Console.Error.WriteLine("warline: the gallery drew placeholders for " + string.Join(", ", placeholders));
    }

    /// <summary>One figure in every pose of the list, side by side, alternately facing right and left.</summary>
    public static void Poses(GraphicsDevice device, SpriteBatch batch, ArtBook art, string name, string file)
    {
        var fr = new FigureRenderer();
        var pose = new Pose();
        var fig = art.FigureOf(name);
        // The cell fits the taller of body and shadow at 96 pixels per unit, and is at least 134
        // pixels. Height 2 with a small shadow gives 2.5 * 96 = 240.
        var cell = (int)(Math.Max(1.4f, Math.Max(fig.def.height + 0.5f, fig.def.shadow * 3.2f)) * 96);
        // Cells stop at 420 pixels. Height 5 wants 528, so scale becomes about 0.8 and everything
        // measured in world units below must be multiplied by it.
        var scale = cell > 420 ? 420f / cell : 1f;
        cell = (int)(cell * scale);
        using var target = new RenderTarget2D(device, cell * PoseList.Length, cell);
        device.SetRenderTarget(target);
        device.Clear(new Color(96, 132, 80));
        var cam = new Camera();
        cam.Resize(target.Width, target.Height);
        // Makes one world unit 96 * scale pixels: a 240 pixel cell at scale 1 shows 2.5 units, a
        // half height of 1.25.
        cam.halfHeight = target.Height / (2 * 96f * scale);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        for (var i = 0; i < PoseList.Length; i++)
        {
            var (clip, phase) = PoseList[i];
            Poser.Compute(fig.def, clip, phase, 0.55f, pose);
            // Feet stand in the middle of the column, 0.22 units above the bottom edge.
            var world = cam.ToWorld(new Vector2(cell * (i + 0.5f), cell - 0.22f * 96 * scale));
            fr.Draw(batch, cam, fig, pose, world, i % 2 == 0 ? 1 : -1, Color.White * pose.alpha);
        }
        batch.End();
        device.SetRenderTarget(null);
        using var f = File.Create(file);
        target.SaveAsPng(f, target.Width, target.Height);
    }

    /// <summary>A sheet for each folder of paths ("Cards", "Battle", ...).</summary>
    private static string SheetName(string path) => path[..Math.Max(0, path.IndexOf('/'))];

    /// <summary>A contact sheet: every picture fitted into a cell of the same size.</summary>
    private static void Scaled(GraphicsDevice device, SpriteBatch batch, ArtBook art, string file, string[] paths, int columns, int cw, int ch)
    {
        var rows = (paths.Length + columns - 1) / columns;
        using var target = new RenderTarget2D(device, cw * columns, ch * rows);
        device.SetRenderTarget(target);
        device.Clear(new Color(70, 90, 70));
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        // A path without a sprite leaves its cell empty, as the index still advances and the
        // others keep their places.
        for (var i = 0; i < paths.Length; i++)
            if (art.SpriteOf(paths[i]) is { } s)
            {
                // The smaller ratio keeps the proportions within a 3 pixel margin: in a 240 by 200
                // cell, a 468 by 194 sprite gets k = 0.5 and becomes 234 by 97. Small sprites are
                // enlarged, since k may exceed 1.
                var k = Math.Min((cw - 6) / (float)s.width, (ch - 6) / (float)s.height);
                batch.Draw(s.texture, new Rectangle(i % columns * cw + 3, i / columns * ch + 3, (int)(s.width * k), (int)(s.height * k)), s.source, Color.White);
            }
        batch.End();
        device.SetRenderTarget(null);
        using var f = File.Create(file);
        target.SaveAsPng(f, target.Width, target.Height);
    }

    /// <summary>
    /// Draws sprites at their own pixel size, unlike Scaled. The paths must not be empty, because
    /// Max throws on an empty sequence.
    /// </summary>
    private static void Sheet(GraphicsDevice device, SpriteBatch batch, ArtBook art, string file, string[] paths, int columns)
    {
        var sprites = paths.Select(p => art.SpriteOf(p)).ToArray();
        // Cells take the largest sprite plus 4 pixels on each side; a missing sprite counts as 1
        // by 1, so alone it yields a blank 9 by 9 picture.
        var cw = sprites.Max(s => s?.width ?? 1) + 8;
        var ch = sprites.Max(s => s?.height ?? 1) + 8;
        var rows = (sprites.Length + columns - 1) / columns;
        // Each side is capped at 4096 pixels; what lies beyond is cut off, not shrunk.
        using var target = new RenderTarget2D(device, Math.Min(4096, cw * Math.Min(columns, sprites.Length)), Math.Min(4096, ch * rows));
        device.SetRenderTarget(target);
        device.Clear(new Color(70, 90, 70));
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        for (var i = 0; i < sprites.Length; i++)
            if (sprites[i] is { } s)
                batch.Draw(s.texture, new Vector2(i % columns * cw + 4, i / columns * ch + 4), s.source, Color.White);
        batch.End();
        device.SetRenderTarget(null);
        using var f = File.Create(file);
        target.SaveAsPng(f, target.Width, target.Height);
    }
}
