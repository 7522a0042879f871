using Warline.roles;

namespace Warline.Desktop.Art.Figures;

/// <summary>
/// Turns a clip name and its phase into a pose. Attack clips wind up until just before the
/// "attack" event, strike on it and recover, so the blow is seen when the rules resolve it; a
/// "skill2" clip does the same around its "skill2" event.
/// </summary>
public static class Poser
{
    private const float Tau = MathF.PI * 2;

    /// <param name="hit">Phase of the clip's event (0..1): "attack" in the attack clips, "skill2" in that clip; a default for clips without one.</param>
    public static void Compute(FigureDef f, string clip, float phase, float hit, Pose p)
    {
        p.Clear();
        switch (clip)
        {
            case UnitClipNames.Walk: Walk(f, phase, p); break;
            case UnitClipNames.Attack1: Attack(f, phase, hit, p, false); break;
            case UnitClipNames.Attack2: Attack(f, phase, hit, p, true); break;
            case UnitClipNames.Faint: Faint(f, phase, p); break;
            case UnitClipNames.Die: Die(f, phase, p); break;
            case UnitClipNames.Play: Play(f, phase, p); break;
            case UnitClipNames.Skill: Skill(f, phase, p); break;
            case UnitClipNames.Skill2: Skill2(f, phase, hit, p); break;
            case UnitClipNames.Drag: Drag(f, phase, p); break;
            default: Stand(f, phase, p); break;
        }
        if (f.floats && clip != UnitClipNames.Die) p.lift += 0.12f + 0.04f * MathF.Sin(phase * Tau);
    }

    /// <summary>The phase of the event that a clip's strike shows: "skill2" in that clip, "attack" in every other.</summary>
    public static string StrikeEvent(string clip) => clip == UnitClipNames.Skill2 ? UnitClipEvents.Skill2 : UnitClipEvents.Attack;

    private static void Stand(FigureDef f, float t, Pose p)
    {
        var s = MathF.Sin(t * Tau);
        p.stretch = 1 + 0.015f * s;
        p.Turn(Bone.ArmF, 3 * s);
        p.Turn(Bone.ArmB, -2 * s);
        p.Turn(Bone.Tail, 8 * s);
        p.Turn(Bone.Wing, 6 * s);
        p.Turn(Bone.Neck, 3 * s);
    }

    private static void Walk(FigureDef f, float t, Pose p)
    {
        // Two steps per clip: one full leg cycle.
        var s = MathF.Sin(t * Tau);
        var bob = MathF.Abs(MathF.Cos(t * Tau));
        switch (f.plan)
        {
            case BodyPlan.Biped:
                // Giants take shorter swings, and their weight shows in a deeper bob.
                var stride = f.heavy ? 18 : 28;
                var sway = f.heavy ? f.height / 0.85f * 0.5f : 1;
                p.Turn(Bone.LegF, stride * s);
                p.Turn(Bone.LegB, -stride * s);
                p.Turn(Bone.ArmF, -18 * s);
                p.Turn(Bone.ArmB, 18 * s);
                p.Turn(Bone.Tail, 10 * s);
                p.Move(Bone.Body, 0, 0.025f * sway * bob);
                p.Move(Bone.Mount, 0.02f * sway * s, 0);
                p.Move(Bone.Root, 0, 0.01f * bob);
                break;
            case BodyPlan.Rider:
            case BodyPlan.Beast:
            case BodyPlan.Dragon:
                p.Turn(Bone.MLegF, 30 * s);
                p.Turn(Bone.MLegF2, -30 * s);
                p.Turn(Bone.MLegB, -30 * s);
                p.Turn(Bone.MLegB2, 30 * s);
                p.Move(Bone.Mount, 0, 0.03f * bob);
                p.Turn(Bone.Mount, 2 * s);
                p.Turn(Bone.Tail, 12 * s);
                p.Turn(Bone.Neck, -4 * s);
                p.Turn(Bone.Wing, 10 * s);
                p.Move(Bone.Body, 0, 0.02f * bob);
                p.Turn(Bone.LegF, 28 * s);
                p.Turn(Bone.LegB, -28 * s);
                break;
            case BodyPlan.Wheeled:
                p.Turn(Bone.Wheel, -t * 720);
                p.Turn(Bone.Wheel2, -t * 720);
                p.Move(Bone.Mount, 0, 0.012f * bob);
                p.Turn(Bone.LegF, 20 * s);
                p.Turn(Bone.LegB, -20 * s);
                break;
            default:
                p.Turn(Bone.ArmF, -10 * s);
                p.Turn(Bone.ArmB, 10 * s);
                p.Turn(Bone.Wing, 25 * s);
                p.Move(Bone.Body, 0.01f * s, 0.02f * bob);
                break;
        }
    }

    /// <summary>0 → 1 over the wind-up, then 1 at the strike falling back to 0 over the recovery.</summary>
    private static (float wind, float strike) Beats(float t, float hit)
    {
        var start = MathF.Max(0, hit - 0.55f);
        if (t < start) return (0, 0);
        if (t < hit) return (Ease((t - start) / MathF.Max(0.01f, hit - start)), 0);
        var after = (t - hit) / MathF.Max(0.01f, 1 - hit);
        var strike = after < 0.25f ? 1 : 1 - Ease((after - 0.25f) / 0.75f);
        return (0, strike);
    }

    private static float Ease(float x) { x = Math.Clamp(x, 0, 1); return x * x * (3 - 2 * x); }

    private static void Attack(FigureDef f, float t, float hit, Pose p, bool second)
    {
        var (w, k) = Beats(t, hit);
        p.flash = t >= hit && t < hit + 0.12f ? 1 - (t - hit) / 0.12f : 0;
        switch (f.style)
        {
            case AttackStyle.Swing when !second:
                // Overhead chop: the blade goes up behind the head, then comes down in front.
                p.Turn(Bone.ArmF, 170 * w + 40 * k);
                p.Turn(Bone.Body, 6 * w - 10 * k);
                p.Move(Bone.Body, 0.04f * k, 0);
                break;
            case AttackStyle.Swing:
                // Side sweep from behind to the front.
                p.Turn(Bone.ArmF, 100 * w + 95 * k - 30 * w);
                p.Turn(Bone.Body, -5 * w + 8 * k);
                p.Move(Bone.Body, -0.03f * w + 0.05f * k, 0);
                break;
            case AttackStyle.Thrust:
                p.Turn(Bone.ArmF, 8 * w - 4 * k);
                p.Move(Bone.ArmF, -0.12f * w + (second ? 0.2f : 0.16f) * k, (second ? 0.05f : 0) * k);
                p.Move(Bone.Body, -0.03f * w + 0.05f * k, 0);
                p.Move(Bone.Mount, 0.05f * k, 0);
                break;
            case AttackStyle.Shoot:
                p.Turn(Bone.ArmB, 40 + 40 * w + 40 * k + (second ? 8 : 0));
                p.Turn(Bone.ArmF, 90 * w + 60 * k);
                p.Move(Bone.ArmF, -0.09f * w + 0.03f * k, 0);
                p.Turn(Bone.Body, second ? 8 : 0);
                break;
            case AttackStyle.Throw:
                p.Turn(Bone.ArmF, (second ? 130 : 165) * w + 60 * k);
                p.Turn(Bone.Body, 8 * w - 12 * k);
                p.Move(Bone.Mount, 0.03f * k, 0);
                break;
            case AttackStyle.Cast:
                p.Turn(Bone.ArmF, 60 + 50 * w + (second ? 40 : 20) * k);
                p.Turn(Bone.ArmB, second ? 40 * w + 60 * k : 10 * w);
                p.glow = 0.5f * w + k;
                p.Move(Bone.Body, 0, 0.03f * w);
                break;
            case AttackStyle.Saw:
                p.Turn(Bone.ArmF, 40 + 30 * w - 10 * k + (k > 0 ? 6 * MathF.Sin(t * 90) : 0));
                p.Move(Bone.ArmF, 0.1f * k, 0);
                p.Move(Bone.Body, -0.03f * w + 0.06f * k, 0);
                break;
            case AttackStyle.Bite:
                p.Turn(Bone.Neck, 25 * w - 35 * k);
                p.Turn(Bone.Head, 15 * w - 25 * k);
                p.Move(Bone.Mount, -0.05f * w + 0.08f * k, 0);
                p.Turn(Bone.ArmF, 40 * w - 20 * k);
                break;
            case AttackStyle.Fire:
                p.Move(Bone.Mount, -0.12f * k, 0);
                p.Turn(Bone.Body, 6 * w - 10 * k);
                p.Turn(Bone.Wheel, 30 * k);
                p.Turn(Bone.Wheel2, 30 * k);
                break;
            case AttackStyle.Slam when !second:
                // Both fists (or mallets) go up over the head and come down together in front.
                p.Turn(Bone.ArmF, 160 * w + 30 * k);
                p.Turn(Bone.ArmB, 150 * w + 25 * k);
                p.Turn(Bone.Body, 8 * w - 12 * k);
                p.Move(Bone.Body, 0.02f * f.height * k, -0.03f * f.height * k);
                p.Turn(Bone.Head, 8 * w - 10 * k);
                break;
            case AttackStyle.Slam:
                // A hook of the near arm: drawn back behind, then thrown forward.
                p.Turn(Bone.ArmF, -45 * w + 85 * k);
                p.Turn(Bone.ArmB, 20 * w - 10 * k);
                p.Turn(Bone.Body, 6 * w - 10 * k);
                p.Move(Bone.Body, -0.02f * f.height * w + 0.04f * f.height * k, 0);
                break;
            case AttackStyle.Blast:
                // The gun on the shoulder lifts to aim, then the whole body kicks back as it fires.
                p.Turn(Bone.Wing, 6 * w + (second ? 14 : 9) * k);
                p.Turn(Bone.ArmF, 25 * w - 10 * k);
                p.Turn(Bone.ArmB, second ? 30 * w : -10 * w);
                p.Turn(Bone.Body, 3 * w + 5 * k);
                p.Move(Bone.Body, -0.03f * f.height * k, 0);
                break;
            case AttackStyle.Drum:
                // The mallet goes up over the head and comes down a little past where it rests: on the drum.
                p.Turn(second ? Bone.ArmB : Bone.ArmF, 130 * w - 15 * k);
                p.Turn(second ? Bone.ArmF : Bone.ArmB, 25 * w);
                p.Turn(Bone.Body, 5 * w - 6 * k);
                p.Turn(Bone.Head, 6 * w - 10 * k);
                p.Move(Bone.Body, 0, -0.015f * f.height * k);
                break;
            case AttackStyle.Stab:
                p.Turn(Bone.ArmF, 60 + 30 * w);
                p.Turn(Bone.ArmB, 70 + 30 * w);
                p.Move(Bone.ArmF, -0.06f * w + 0.16f * k, 0);
                p.Move(Bone.ArmB, -0.04f * w + (second ? 0.18f : 0.08f) * k, 0);
                p.Move(Bone.Body, 0.05f * k, -0.03f * w);
                break;
        }
    }

    private static void Faint(FigureDef f, float t, Pose p)
    {
        var s = MathF.Sin(t * Tau * 2);
        p.Turn(f.plan is BodyPlan.Biped or BodyPlan.Floater ? Bone.Body : Bone.Mount, 7 * s);
        p.Turn(Bone.Head, 10 * s);
        p.Turn(Bone.ArmF, -10);
        p.Turn(Bone.ArmB, 10);
        p.stars = true;
        p.starPhase = t;
    }

    private static void Die(FigureDef f, float t, Pose p)
    {
        if (f.heavy) { Collapse(f, t, p); return; }
        var fall = Ease(t / 0.55f);
        p.Turn(Bone.Root, 80 * fall);
        p.Move(Bone.Root, -0.1f * fall, 0);
        p.Turn(Bone.ArmF, 40 * fall);
        p.Turn(Bone.Head, 20 * fall);
        p.alpha = t < 0.4f ? 1 : 1 - Ease((t - 0.4f) / 0.6f);
    }

    /// <summary>A giant does not topple: its legs give way, it sinks where it stands and fades.</summary>
    private static void Collapse(FigureDef f, float t, Pose p)
    {
        var sink = Ease(t / 0.6f);
        var drop = f.height * 0.14f * sink;
        p.Turn(Bone.Root, -6 * sink);
        p.Move(Bone.Body, 0, -drop);
        p.Move(Bone.Mount, 0, -drop);
        p.Turn(Bone.LegF, 35 * sink);
        p.Turn(Bone.LegB, -25 * sink);
        p.Turn(Bone.MLegF, 40 * sink);
        p.Turn(Bone.MLegF2, 30 * sink);
        p.Turn(Bone.MLegB, -40 * sink);
        p.Turn(Bone.MLegB2, -30 * sink);
        p.Turn(Bone.Body, -14 * sink);
        p.Turn(Bone.Neck, -30 * sink);
        p.Turn(Bone.Head, -20 * sink);
        p.Turn(Bone.ArmF, 20 * sink);
        p.Turn(Bone.ArmB, -15 * sink);
        p.Turn(Bone.Wing, -30 * sink);
        p.Turn(Bone.Tail, -15 * sink);
        // A flier comes down from its hover as it falls.
        if (f.floats) p.lift = 0.12f * (1 - sink);
        p.alpha = t < 0.5f ? 1 : 1 - Ease((t - 0.5f) / 0.5f);
    }

    private static void Play(FigureDef f, float t, Pose p)
    {
        var jump = MathF.Abs(MathF.Sin(t * MathF.PI));
        p.lift = 0.22f * jump;
        p.Turn(Bone.ArmF, 150 + 15 * jump);
        p.Turn(Bone.ArmB, 140 + 15 * jump);
        p.Turn(Bone.LegF, -15 * jump);
        p.Turn(Bone.LegB, 15 * jump);
        p.Turn(Bone.Neck, -15 * jump);
        p.Turn(Bone.Wing, 20 * jump);
    }

    private static void Skill(FigureDef f, float t, Pose p)
    {
        var up = Ease(t / 0.3f) * (1 - Ease((t - 0.8f) / 0.2f));
        p.glow = up;
        if (f.heavy && f.plan is BodyPlan.Beast or BodyPlan.Dragon)
        {
            // A great beast rears and lifts its head to call the skill down.
            p.Turn(Bone.Mount, 5 * up);
            p.Turn(Bone.Neck, 15 * up);
            p.Turn(Bone.Head, 10 * up);
            p.Turn(Bone.Wing, 30 * up);
            p.Turn(Bone.ArmF, 25 * up);
            p.Turn(Bone.ArmB, 20 * up);
            return;
        }
        p.Turn(Bone.ArmF, 155 * up);
        if (f.style is AttackStyle.Slam or AttackStyle.Drum) p.Turn(Bone.ArmB, 140 * up);
        p.Turn(Bone.Neck, -20 * up);
        // A gun on the shoulder is raised less than a wing.
        p.Turn(Bone.Wing, (f.style == AttackStyle.Blast ? 15 : 25) * up);
        p.Move(Bone.Body, 0, 0.04f * up * (f.heavy ? f.height / 0.85f * 0.5f : 1));
    }

    /// <summary>The second skill gathers until its "skill2" event and breaks out on it.</summary>
    private static void Skill2(FigureDef f, float t, float hit, Pose p)
    {
        var (w, k) = Beats(t, hit);
        p.flash = t >= hit && t < hit + 0.12f ? 1 - (t - hit) / 0.12f : 0;
        p.glow = 0.6f * w + k;
        if (f.style is AttackStyle.Slam or AttackStyle.Drum)
        {
            // A stamp with both fists: the blow that stuns is the one that lands on the event.
            p.Turn(Bone.ArmF, 175 * w + 45 * k);
            p.Turn(Bone.ArmB, 165 * w + 40 * k);
            p.Turn(Bone.Body, 10 * w - 16 * k);
            p.Move(Bone.Body, 0, f.height * (0.03f * w - 0.06f * k));
            p.Turn(Bone.LegF, -10 * k);
            p.Turn(Bone.LegB, 10 * k);
            return;
        }
        if (f.plan is BodyPlan.Beast or BodyPlan.Dragon)
        {
            // The beast draws in and crouches, then heaves up as what it carries breaks out.
            p.Move(Bone.Mount, 0, f.height * (-0.035f * w + 0.03f * k));
            p.Turn(Bone.Neck, 15 * w - 20 * k);
            p.Turn(Bone.Head, 10 * w - 15 * k);
            p.Turn(Bone.Tail, 15 * k);
            p.Turn(Bone.Wing, 25 * (w + k));
            return;
        }
        // Arms raised while it gathers, flung forward as it breaks out.
        var up = MathF.Max(w, k);
        p.Turn(Bone.ArmF, 155 * w + 110 * k);
        p.Turn(Bone.ArmB, 150 * w + 95 * k);
        p.Turn(Bone.Neck, -20 * up);
        p.Turn(Bone.Wing, 25 * up);
        p.Move(Bone.Body, 0, 0.04f * up * (f.heavy ? f.height / 0.85f * 0.5f : 1));
    }

    private static void Drag(FigureDef f, float t, Pose p)
    {
        var s = MathF.Sin(t * Tau);
        p.lift = 0.35f + 0.03f * s;
        p.Turn(Bone.LegF, 12 * s);
        p.Turn(Bone.LegB, -12 * s);
        p.Turn(Bone.ArmF, 20);
        p.Turn(Bone.ArmB, -10);
        p.Turn(Bone.Root, 4 * s);
    }
}
