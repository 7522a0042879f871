using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Warline.Desktop.Art.Figures;
using NVec = System.Numerics.Vector2;
using NMat = System.Numerics.Matrix3x2;

namespace Warline.Desktop.Render;

/// <summary>Draws a figure in a pose: composes the bone turns down the tree and draws each part.</summary>
public sealed class FigureRenderer
{
    private readonly NMat[] world = new NMat[(int)Bone.Count];
    private readonly float[] turn = new float[(int)Bone.Count];
    private readonly bool[] done = new bool[(int)Bone.Count];

    /// <param name="facing">+1 facing right (our side), -1 mirrored (the enemy's).</param>
    /// <param name="tint">Premultiplied colour applied to every part.</param>
    public void Draw(SpriteBatch batch, Camera cam, Figure fig, Pose pose, NVec at, float facing, Color tint, float scale = 1)
    {
        var def = fig.def;
        Array.Clear(done);
        for (var b = 0; b < (int)Bone.Count; b++) Solve(def, pose, b);
        var k = cam.ppu;
        foreach (var (bone, sprite, origin) in fig.parts)
        {
            var b = (int)bone;
            var p = NVec.Transform(def.pivot[b], world[b]);
            var wx = at.X + p.X * facing * scale;
            var wy = at.Y + (p.Y * pose.stretch + pose.lift) * scale;
            var screen = cam.ToScreen(wx, wy);
            var rot = -turn[b] * MathF.PI / 180 * facing;
            var s = k / sprite.ppu * scale;
            var o = facing < 0 ? new Vector2(sprite.width - origin.X, origin.Y) : origin;
            batch.Draw(sprite.texture, screen, sprite.source, tint, rot, o, new Vector2(s, s * pose.stretch),
                facing < 0 ? SpriteEffects.FlipHorizontally : SpriteEffects.None, 0);
        }
    }

    private void Solve(FigureDef def, Pose pose, int b)
    {
        if (done[b]) return;
        done[b] = true;
        var parent = (int)def.parent[b];
        var pv = def.pivot[b];
        var local = NMat.CreateTranslation(-pv) * NMat.CreateRotation(pose.angle[b] * MathF.PI / 180) * NMat.CreateTranslation(pv + pose.shift[b]);
        if (parent == b) { world[b] = local; turn[b] = pose.angle[b]; return; }
        Solve(def, pose, parent);
        world[b] = local * world[parent];
        turn[b] = pose.angle[b] + turn[parent];
    }

    /// <summary>Where the head top of a posed figure is, in world units (for stars and badges).</summary>
    public static NVec Top(Figure fig, NVec at, float scale, Pose pose) =>
        new(at.X, at.Y + (fig.def.height * pose.stretch + pose.lift) * scale);
}
