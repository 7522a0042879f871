using System.Numerics;
using Warline.Desktop.Art.Sprites;
using Warline.Flight;
using Warline.Platform;
using Warline.UI.Battle;
using static Warline.Desktop.Render.Effects.FxColor;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// The target marker of a skill being aimed by hand: the area it will strike marked out on the ground
/// under the pointer, a ring turning around it and a thin shaft of light above, in the skill's colour.
/// </summary>
public static class AimMarker
{
    public static IEnumerable<string> Pieces => new[] { EffectArt.Veil, EffectArt.Halo, EffectArt.Beam, EffectArt.Spark, "Battle/skill_cursor" };

    /// <summary>The skill a hero's button is aiming now, if any.</summary>
    public static Warline.skills.SkillBase? Aimed()
    {
        if (PanelInBattle.It is not { } panel) return null;
        foreach (var list in new[] { panel.heroHumanSkillList, panel.heroOrcSkillList, panel.heroWitchSkillList })
            foreach (var button in list)
                if (button.usingSkill && button.skillInfo != null) return button.skillInfo;
        return null;
    }

    public static void Draw(FxBrush b, GameObject cursor)
    {
        var at = cursor.transform.position;
        var skill = Aimed();
        var name = skill?.EnglishName ?? "";
        var colour = name.StartsWith("SkillFireRain", StringComparison.Ordinal) ? Hex(0xff9a40) : Hex(0xffe060);
        var area = name.StartsWith("SkillFireRain", StringComparison.Ordinal) ? SEFireRainBase.AttackBox : SEBoltBase.AttackBox;
        var pulse = 0.75f + 0.25f * MathF.Sin(b.time * 6);
        // The struck area, a little larger than its box so its soft edge lies outside it.
        b.Put(EffectArt.Veil, at.X, at.Y, Over(colour, 0.28f * pulse), area.X * 1.25f, area.Y * 1.25f);
        b.Put(EffectArt.Veil, at.X, at.Y, Add(colour, 0.35f * pulse), area.X * 1.1f, area.Y * 1.1f);
        b.Put(EffectArt.Halo, at.X, at.Y, Over(new Vector4(0.1f, 0.08f, 0.02f, 1), 0.55f), area.X * 1.32f, area.Y * 1.32f);
        b.Put(EffectArt.Halo, at.X, at.Y, Over(colour, 0.95f), area.X * 1.25f, area.Y * 1.25f);
        b.Put("Battle/skill_cursor", at.X, at.Y, Over(Vector4.One, 0.9f), 0.9f * pulse, 0.45f * pulse);
        for (var i = 0; i < 4; i++)
        {
            var a = b.time * 2 + i * MathF.PI / 2;
            b.Put(EffectArt.Spark, at.X + MathF.Cos(a) * area.X * 0.62f, at.Y + MathF.Sin(a) * area.Y * 0.62f, Add(colour, 1.4f), 1.2f, 1.2f, a);
        }
        b.Line(EffectArt.Beam, new Vector2(at.X, at.Y), new Vector2(at.X, at.Y + 3.2f), 1.5f, Add(colour, 0.45f * pulse));
    }
}
