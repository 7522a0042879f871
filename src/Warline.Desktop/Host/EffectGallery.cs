using Microsoft.Xna.Framework.Graphics;
using Warline.Desktop.Render;
using Warline.Flight;
using Xna = Microsoft.Xna.Framework;

namespace Warline.Desktop.Host;

/// <summary>
/// Part of the gallery: every skill effect cast on a small field of the game's own units, drawn by
/// the world renderer at six moments of its life, on one sheet (effect_NAME.png) and each alone, numbers and tints
/// included, so that each can be judged against the grass as a player sees it.
/// </summary>
public static class EffectGallery
{
    private const int Frames = 6;
    private const float Dt = 1 / 60f;
    private const float MaxLife = 6;

    public static void Save(GraphicsDevice device, WorldRenderer world, string dir)
    {
        using var batch = new SpriteBatch(device);
        using var frame = new RenderTarget2D(device, Camera.CanvasWidth, Camera.CanvasHeight);
        using var sheet = new RenderTarget2D(device, Camera.CanvasWidth, Camera.CanvasHeight * 2 / 3, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        var cam = new Camera();
        foreach (var cast in EffectStage.Casts)
        {
            var life = Play(cast, null);
            var times = Enumerable.Range(0, Frames).Select(i => life * (i + 0.5f) / Frames).ToArray();
            var shot = 0;
            Play(cast, (scene, t) =>
            {
                if (shot >= Frames || t < times[shot]) return;
                device.SetRenderTarget(frame);
                device.Clear(Xna.Color.Black);
                cam.Resize(frame.Width, frame.Height);
                cam.Follow(scene);
                world.Draw(batch, cam, scene);
                device.SetRenderTarget(null);
                GpuFlush.Finish();
                using (var one = File.Create(Path.Combine(dir, $"effect_{Name(cast)}_{shot + 1}.png"))) frame.SaveAsPng(one, frame.Width, frame.Height);
                device.SetRenderTarget(sheet);
                if (shot == 0) device.Clear(Xna.Color.Black);
                var w = sheet.Width / 3;
                var h = sheet.Height / 2;
                batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
                batch.Draw(frame, new Xna.Rectangle(shot % 3 * w, shot / 3 * h, w, h), Xna.Color.White);
                batch.End();
                device.SetRenderTarget(null);
                shot++;
            });
            using var file = File.Create(Path.Combine(dir, $"effect_{Name(cast)}.png"));
            sheet.SaveAsPng(file, sheet.Width, sheet.Height);
        }
    }

    private static string Name(string cast) => cast.Replace("Flight/", "");

    /// <summary>Plays one cast on a fresh field until its effects are gone; returns the seconds that took.</summary>
    private static float Play(string cast, Action<Warline.Platform.Scene, float>? frame)
    {
        using var battle = EffectStage.Open(cast);
        var t = 0f;
        for (; t < MaxLife; t += Dt)
        {
            frame?.Invoke(battle.scene, t);
            battle.Step(Dt);
            if (SpecialEffects.It is { } holder && holder.Effects.Count == 0 && t > 0.2f) break;
        }
        return Math.Max(0.5f, t);
    }
}
