/*
 * Draws one scene four times off screen: by the batch's own End, then with SeparateQuads.End, with
 * a texture marked by WindowOrder.Keep, and with both. The first drawing is the measure the others
 * must match pixel for pixel. The work is done in LoadContent, when the graphics device exists,
 * and its result reaches the test through failure and checkedAll.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Warline.Desktop.Render;

namespace Warline.Desktop.Tests.Render;

/// <summary>
/// The sprites drawn as plain triangle lists, and textures kept in the window's byte order, give
/// the pixels the sprite batch's own drawing gives: checked in a small window of this process.
/// </summary>
public sealed class SpriteDrawTests
{
    [Fact]
    public void Triangle_lists_and_kept_textures_draw_what_the_batch_draws()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run the desktop tests under xvfb-run");
        using var game = new DrawCheck();
        // Initialises the game, which calls LoadContent and so the check, then returns without
        // entering a game loop.
        game.RunOneFrame();
        // The flag is set only at the end of Check, so a check that stopped early or never ran
        // fails too.
        Assert.True(game.checkedAll, game.failure ?? "the check did not run");
    }

    private sealed class DrawCheck : Game
    {
        private const int W = 160, H = 96;
        public string? failure;
        public bool checkedAll;

        public DrawCheck()
        {
            // The manager registers itself with the game, so no reference to it is needed here.
            _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = W, PreferredBackBufferHeight = H, PreferredDepthStencilFormat = DepthFormat.None };
        }

        protected override void LoadContent()
        {
            try { Check(); }
            catch (Exception e) { failure = e.ToString(); }
        }

        protected override void Draw(GameTime gameTime) { }

        private void Check()
        {
            // Has to run before ready is read and before a texture is marked by Keep.
            WindowOrder.Find();
            if (!WindowOrder.ready) { failure = "the OpenGL entry points for keeping textures were not found"; return; }
            var texels = Pattern(24, 16);
            // Holds the same texels as kept, so a difference between their drawings can only come
            // from how the texture is stored.
            var plain = Made(texels, keep: false);
            var kept = Made(texels, keep: true);
            // A second texture of another size, so the batch has to change textures. It is a kept
            // one in all four drawings.
            var other = Made(Pattern(8, 8, seed: 7), keep: true);
            var back = new Color[texels.texels.Length];
            // The inner byte order must not show: reading back has to give the texels as they were
            // set.
            kept.GetData(back);
            if (!back.SequenceEqual(texels.texels)) { failure = "a kept texture reads back other texels than were written"; return; }

            using var target = new RenderTarget2D(GraphicsDevice, W, H);
            var batch = new SpriteBatch(GraphicsDevice);
            var expected = Drawn(batch, target, plain, other, b => b.End());
            foreach (var (name, texture, end) in new (string, Texture2D, Action<SpriteBatch>)[]
                     {
                         ("triangle lists", plain, SeparateQuads.End),
                         ("a kept texture", kept, b => b.End()),
                         ("both", kept, SeparateQuads.End),
                     })
            {
                var got = Drawn(batch, target, texture, other, end);
                // Pairs the pixels by position, 160 × 96 = 15360 of them; one that differs is
                // enough to fail.
                var differ = expected.Zip(got).Count(p => p.First != p.Second);
                if (differ > 0) { failure = $"{name}: {differ} of {expected.Length} pixels differ from the batch's own drawing"; return; }
            }
            // Two blank pictures would match as well, so the scene must show at least 20 colours.
            if (expected.Distinct().Count() < 20) { failure = "the scene drew next to nothing"; return; }
            checkedAll = true;
        }

        /// <summary>Sprites of two textures in turn, overlapping, unscaled, scaled, turned, mirrored and tinted.</summary>
        private Color[] Drawn(SpriteBatch batch, RenderTarget2D target, Texture2D a, Texture2D b, Action<SpriteBatch> end)
        {
            GraphicsDevice.SetRenderTarget(target);
            GraphicsDevice.Clear(new Color(12, 16, 28));
            // Deferred sorting keeps the order of the calls, so the overlaps and the changes
            // between a and b reach End as written.
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
            batch.Draw(a, new Vector2(3, 4), Color.White);
            batch.Draw(a, new Vector2(10, 9), Color.White);
            batch.Draw(b, new Vector2(14, 6), Color.White);
            batch.Draw(a, new Vector2(40, 10), null, Color.White * 0.5f, 0, Vector2.Zero, 2.5f, SpriteEffects.FlipHorizontally, 0);
            batch.Draw(b, new Rectangle(90, 4, 30, 20), new Rectangle(2, 2, 5, 5), new Color(255, 128, 64));
            batch.Draw(a, new Vector2(120, 60), null, Color.White, 0.7f, new Vector2(12, 8), 1.5f, SpriteEffects.None, 0);
            end(batch);
            // Linear sampling at fractional positions, so blended texels are compared too, not
            // only whole ones.
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            batch.Draw(a, new Vector2(20.5f, 50.25f), null, Color.White, -0.3f, Vector2.Zero, 1.3f, SpriteEffects.FlipVertically, 0);
            batch.Draw(b, new Vector2(70.3f, 60.6f), null, new Color(90, 200, 255, 200), 0, Vector2.Zero, 3, SpriteEffects.None, 0);
            end(batch);
            // The target must be released from the device before its pixels can be read.
            GraphicsDevice.SetRenderTarget(null);
            var pixels = new Color[W * H];
            target.GetData(pixels);
            return pixels;
        }

        private Texture2D Made((Color[] texels, int w, int h) p, bool keep)
        {
            var (texels, w, h) = p;
            var t = new Texture2D(GraphicsDevice, w, h, false, SurfaceFormat.Color);
            // Marked while still empty, so the texels are written with the marking already in
            // force.
            if (keep) WindowOrder.Keep(t);
            t.SetData(0, new Rectangle(0, 0, w, h), texels, 0, texels.Length);
            return t;
        }

        /// <summary>Premultiplied texels with every channel different, transparent ones among them.</summary>
        private static (Color[] texels, int w, int h) Pattern(int w, int h, int seed = 1)
        {
            var r = new Random(seed);
            var c = new Color[w * h];
            for (var i = 0; i < c.Length; i++)
            {
                // Every fifth texel, from index 0 on, is fully clear; the others have alpha 40 to
                // 255. A channel never exceeds its alpha, as premultiplied colour requires, and
                // for alpha 0 Next(1) gives 0.
                var a = i % 5 == 0 ? 0 : r.Next(40, 256);
                c[i] = new Color(r.Next(a + 1), r.Next(a + 1), r.Next(a + 1), a);
            }
            return (c, w, h);
        }
    }
}
