using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Warline.Desktop.Render;
using Warline.Flight;
using Warline.roles;
using Warline.skills;
using Warline.UI.Battle;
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

    /// <summary>What is cast: a skill by name, or an effect asset spawned directly (the fire turtle's wave has no skill).</summary>
    private static readonly string[] Casts =
    {
        "SkillBolt01", "SkillBolt02", "SkillBolt03", "SkillBossFire", "SkillBossIce", "SkillBossStone",
        "SkillFireBall01", "SkillFireBall02", "SkillFireBall03", "Flight/SkillFireBall05",
        "SkillFireRain01", "SkillFireRain02", "SkillFireRain03", "SkillFirstaid01", "SkillGhost03",
        "SkillShock01", "SkillShock02", "SkillShock03", "SkillShock04", "SkillWood01", "SkillWood02", "SkillWood03", "SkillXuKong",
    };

    public static void Save(GraphicsDevice device, WorldRenderer world, string dir)
    {
        using var batch = new SpriteBatch(device);
        using var frame = new RenderTarget2D(device, Camera.CanvasWidth, Camera.CanvasHeight);
        using var sheet = new RenderTarget2D(device, Camera.CanvasWidth, Camera.CanvasHeight * 2 / 3, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        var cam = new Camera();
        foreach (var cast in Casts)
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
        using var battle = BattleSession.Open(new BattleSetup { seed = 3 });
        var caster = battle.Spawn("HeroWitch", -5.5f, -0.6f, true);
        battle.Spawn("FootMan06", -4f, 0.6f, true);
        battle.Spawn("Archer04", -6.5f, -1.6f, true);
        foreach (var (x, y, kind) in new[] { (0.5f, 0.65f, "FootMan06"), (1.5f, -0.35f, "Troll04"), (0.8f, -1.35f, "FootMan06"), (3f, 0.65f, "Archer04"), (3.2f, -1.35f, "Knight03"), (5f, -0.35f, "Priest05") })
            battle.Spawn(kind, x, y, false);
        battle.grid.HideGrids();
        battle.Fight();
        battle.Step(Dt);
        var target = new Vector3(1.5f, -0.35f, 0);
        if (cast.StartsWith("Flight/", StringComparison.Ordinal))
        {
            var asset = EffectPrefabs.Load(cast);
            if (asset != null && SpecialEffects.It?.Spawn(asset).GetComponent<SEFireBallBase>() is { } ball) ball.InitSkill(caster.gameObject, caster);
        }
        else if (SkillFactory.Create(cast, caster.gameObject) is { } skill)
        {
            if (skill.Instantaneous) skill.UseSkill();
            else skill.UseSkill(target);
        }
        var t = 0f;
        for (; t < MaxLife; t += Dt)
        {
            frame?.Invoke(battle.scene, t);
            battle.Step(Dt);
            // Ghosts keep a summoning going for their whole life; the sheet shows its first seconds.
            if (SpecialEffects.It is { } holder && holder.Effects.Count == 0 && t > 0.2f) break;
        }
        return Math.Max(0.5f, t);
    }
}
