using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Warline.Desktop.Art.Sprites;
using Warline.Platform.UI;
using Warline.skills;
using Warline.UI.Battle;
using Color = Microsoft.Xna.Framework.Color;

namespace Warline.Desktop.Render;

/// <summary>
/// What a hero's skill button shows over its picture, mask and border: the seconds still to cool, a
/// glow that breathes while the skill is ready, a brighter one while it is being aimed, and the banned
/// mark while the hero may not cast.
/// </summary>
public sealed class SkillButtonPainter
{
    public void Paint(SpriteBatch batch, Camera cam, SkillButton button, SkillBase skill, Rectangle area, UiRenderer ui)
    {
        var art = ui.art;
        var time = button.scene.time;
        var banned = skill.RoleScript is { skillAble: false };
        if (banned && art.SpriteOf(SkillArt.BannedMark) is { } mark)
        {
            var size = (int)(area.Width * 0.8f);
            batch.Draw(mark.texture, new Rectangle(area.Center.X - size / 2, area.Center.Y - size / 2, size, size), mark.source, Color.White);
        }
        if (!skill.usable)
        {
            var speed = 1 + (skill.RoleScript?.cSkillCooldown ?? 0);
            var left = MathF.Max(0, (skill.CoolingTime - skill.durationTime) / MathF.Max(0.01f, speed));
            ui.DrawText(MathF.Ceiling(left).ToString("0"), 40, TextAnchor.MiddleCenter, new Color(255, 250, 235), new Color(10, 12, 20), area);
        }
        else if (!banned && art.SpriteOf(SkillArt.ReadyGlow) is { } glow)
        {
            var pulse = button.usingSkill ? 0.75f + 0.25f * MathF.Sin(time * 14) : 0.35f + 0.3f * MathF.Sin(time * 4);
            var grow = (int)(area.Width * 0.14f);
            var box = new Rectangle(area.X - grow, area.Y - grow, area.Width + grow * 2, area.Height + grow * 2);
            batch.Draw(glow.texture, box, glow.source, (button.usingSkill ? new Color(255, 255, 255) : new Color(255, 230, 130)) * pulse);
        }
    }
}
