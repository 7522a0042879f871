/*
 * Draws a summoning as smoke in two places: around the effect itself, timed by its clip, and over
 * each newly called ghost, timed by that ghost's own duration. Ground and Air keep no state and
 * work everything out anew from the clock, the effect's serial and the battle grid. Both draw
 * nothing once the effect has no playing clip, ghost puffs included.
 */
using System.Numerics;
using Warline.Config;
using Warline.Desktop.Art.Sprites;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;
using static Warline.Desktop.Render.Effects.FxColor;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// The summoning: a swirl of pale smoke where the effect stands, and a puff of smoke on every ghost
/// of the caster's side that has just been called, so that the column appears out of smoke.
/// </summary>
public sealed class GhostLook(FxPalette p) : EffectLook
{
    /// <summary>How long after a ghost is called its puff shows.</summary>
    private const float PuffTime = 1.4f;

    public override IEnumerable<string> Pieces => new[] { EffectArt.Puff, EffectArt.Swirl, EffectArt.Disc, EffectArt.Glow };

    public override void Ground(FxBrush b, GameObject effect)
    {
        if (FxClock.Of(effect) is not { } clock) return;
        var at = effect.transform.position;
        // An empty clip has phase 1, so fade is 0 and Put skips the colourless pieces.
        var fade = 1 - clock.phase;
        b.Put(EffectArt.Swirl, at.X, at.Y, Over(p.deep, 0.5f * fade), 2.4f, 1.1f, clock.time * 4);
        b.Put(EffectArt.Disc, at.X, at.Y, Add(p.main, 0.8f * fade), 2.0f, 0.8f);
    }

    public override void Air(FxBrush b, GameObject effect)
    {
        if (FxClock.Of(effect) is not { } clock) return;
        var at = effect.transform.position;
        var fade = 1 - clock.phase;
        var seed = (int)(effect.serial * 97);
        for (var i = 0; i < 5; i++)
        {
            // Each puff climbs faster than the one before, from 0.8 to 1.8 units a second, which
            // stretches the smoke into a column.
            var rise = clock.time * (0.8f + i * 0.25f);
            b.Put(EffectArt.Puff, at.X + (FxClock.Hash(seed + i) - 0.5f) * 1.2f, at.Y + 0.3f + rise, Over(p.main, 0.55f * fade), 1.3f + rise, 1.1f + rise * 0.8f, i + clock.time);
        }
        // The side comes from where the effect stands: left of x = 0 is ours, and 0 itself counts
        // as the enemy's.
        var ours = effect.transform.position.X < 0;
        var grid = BattleGridManager.It;
        if (grid == null) return;
        foreach (var child in (ours ? grid.ourTransform : grid.enemyTransform).Children)
        {
            // Duration serves as the ghost's age here, so older ghosts and untagged children get
            // no puff.
            if (child.GetComponent<GhostBase>() is not { } ghost || ghost.duration > PuffTime || child.tag == RoleTag.Untagged) continue;
            var q = child.transform.position;
            var k = ghost.duration / PuffTime;
            // Smoke holds on longer than the glow: at 0.7 s k is 0.5, thin is still 0.75 and the
            // glow is down to half.
            var thin = 1 - k * k;
            var s = 1.7f + k * 1.3f;
            b.Put(EffectArt.Puff, q.X - 0.3f, q.Y + 0.3f + k * 0.5f, Over(p.deep, 0.55f * thin), s * 0.9f, s * 0.75f, -k * 2);
            b.Put(EffectArt.Puff, q.X, q.Y + 0.5f, Over(p.main, 0.85f * thin), s, s * 0.9f, k * 3 + q.Y);
            b.Put(EffectArt.Puff, q.X + 0.35f, q.Y + 0.8f + k * 0.8f, Over(p.core, 0.6f * thin), s * 0.7f, s * 0.6f, k * 4);
            b.Put(EffectArt.Glow, q.X, q.Y + 0.5f, Add(p.core, 0.9f * (1 - k)), 1.6f, 1.8f);
        }
    }
}
