using System.Numerics;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>The battlefield: backgrounds, grid cells, the two walls, advantage marks and health bars.</summary>
public sealed class SceneryArt : ISpriteSource
{
    public static readonly string[] Backgrounds = { "bg_grass", "bg_desert", "bg_ice", "bg_lava", "bg_swamp", "bg_city" };

    /// <summary>The world rectangle a background covers (the camera's view with a margin).</summary>
    public static readonly (float x0, float y0, float x1, float y1) BgRect = (-10.2f, -6.9f, 10.2f, 5.4f);

    /// <summary>
    /// The grounds cover the view, opaque under everything; a battle shows one of the six, so each
    /// is drawn when a battle first needs it (2 MB each on its own texture, instead of all six on
    /// the atlas). The field's pieces stand at their own size, drawn on worker threads while the
    /// game starts.
    /// </summary>
    public IReadOnlyList<SpriteSpec> Sprites { get; } =
        Backgrounds.Select(b => new SpriteSpec("Battle/" + b, SpriteFit.CoversView, SpriteMade.WhenFirstNeeded) { ground = true }).Concat(new[]
        {
            "Battle/grid_normal0", "Battle/grid_normal1", "Battle/grid_active", "Battle/grid_selector", "Battle/wall_our", "Battle/wall_enemy",
            "Battle/advantage0", "Battle/advantage1", "Battle/HpBar", "Battle/HpRed", "Battle/HpBlue", "Battle/fog",
        }.Select(p => new SpriteSpec(p, SpriteFit.OwnSize, SpriteMade.WhileStarting))).ToArray();

    public Picture? Make(string path)
    {
        if (!path.StartsWith("Battle/", StringComparison.Ordinal)) return null;
        var name = path[7..];
        if (name.StartsWith("bg_", StringComparison.Ordinal)) return Landscapes.Battlefield(name);
        var s = new Sketch();
        switch (name)
        {
            case "grid_normal0":
            case "grid_normal1":
                // Two close tones over whatever ground lies below: a subtle checkerboard.
                s.Fill(new RoundRect(new(-0.48f, -0.48f), new(0.48f, 0.48f), 0.06f), name.EndsWith('0') ? Hex(0xffffff, 0.11f) : Hex(0x000000, 0.10f));
                s.Fill(new Intersect(new RoundRect(new(-0.49f, -0.49f), new(0.49f, 0.49f), 0.07f), Ring(0.47f, 0.49f)), Hex(0xffffff, 0.16f));
                return s.Render(96, -0.5f, -0.5f, 0.5f, 0.5f);
            case "grid_active":
                s.Fill(new RoundRect(new(-0.46f, -0.46f), new(0.46f, 0.46f), 0.06f), Hex(0xfff0a0, 0.22f));
                s.Glow(new Intersect(new RoundRect(new(-0.49f, -0.49f), new(0.49f, 0.49f), 0.08f), Ring(0.44f, 0.49f)), Hex(0xffe860, 0.9f), 0.02f);
                return s.Render(96, -0.5f, -0.5f, 0.5f, 0.5f);
            case "grid_selector":
                s.Paint(new Polygon(new(-0.22f, 0.12f), new(0.22f, 0.12f), new(0, -0.16f)), Hex(0xf0d060, 0.85f), Hex(0x3a2a10), 2, false);
                break;
            case "wall_our":
            case "wall_enemy":
                Walls.Draw(s, name == "wall_our");
                break;
            case "advantage1":
                s.Paint(new Ellipse(Vector2.Zero, new(0.17f)), Hex(0x30b040), Hex(0x0a3010), 2.5f);
                s.Paint(new Polygon(new(0, 0.12f), new(0.1f, 0.0f), new(0.04f, 0.0f), new(0.04f, -0.1f), new(-0.04f, -0.1f), new(-0.04f, 0.0f), new(-0.1f, 0.0f)), Hex(0xffffff), false);
                break;
            case "advantage0":
                s.Paint(new Polygon(new(0, 0.18f), new(0.19f, -0.14f), new(-0.19f, -0.14f)), Hex(0xe03030), Hex(0x400808), 2.5f);
                s.Paint(new RoundRect(new(-0.018f, -0.04f), new(0.018f, 0.09f), 0.01f), Hex(0xffffff), false);
                s.Fill(new Ellipse(new(0, -0.085f), new(0.02f)), Hex(0xffffff));
                break;
            case "HpBar":
                s.Paint(new RoundRect(new(-0.5f, -0.05f), new(0.5f, 0.05f), 0.03f), Hex(0x1a1a22, 0.85f), Hex(0x0a0a0e), 2, false);
                break;
            case "HpRed":
                s.Fill(new RoundRect(new(-0.5f, -0.04f), new(0.5f, 0.04f), 0.02f), Hex(0xe04040));
                return s.Render(96, -0.5f, -0.04f, 0.5f, 0.04f);
            case "HpBlue":
                s.Fill(new RoundRect(new(-0.5f, -0.04f), new(0.5f, 0.04f), 0.02f), Hex(0x40a0f0));
                return s.Render(96, -0.5f, -0.04f, 0.5f, 0.04f);
            case "fog":
                s.Glow(new RoundRect(new(0, -4), new(12, 4), 0), Hex(0xd8dce8, 0.85f), 0.8f);
                return s.Render(24);
            default:
                return null;
        }
        return s.Render(96);
    }

    private static Shape Ring(float inner, float outer) =>
        new Union(new RoundRect(new(-outer, inner), new(outer, outer), 0), new RoundRect(new(-outer, -outer), new(outer, -inner), 0),
                  new RoundRect(new(-outer, -outer), new(-inner, outer), 0), new RoundRect(new(inner, -outer), new(outer, outer), 0));
}
