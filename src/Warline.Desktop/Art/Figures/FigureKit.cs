/*
 * Each method creates a FigureDef for one body plan, lets the caller's callback adjust a Humanoid
 * or Beast, and has that object's Build draw into it. Custom skips the builders and hands the bare
 * figure to the callback.
 */
using System.Numerics;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Figures;

/// <summary>The body plans a figure recipe starts from: a biped, a floater, a rider on its mount, a beast, or parts of its own.</summary>
internal static class FigureKit
{
    public static FigureDef Biped(string name, AttackStyle style, Action<Humanoid> set)
    {
        // The callback must run before Build, which works from the values it sets.
        var h = new Humanoid();
        set(h);
        var f = new FigureDef(name, BodyPlan.Biped, style);
        h.Build(f);
        return f;
    }

    public static FigureDef Floater(string name, AttackStyle style, Action<Humanoid> set)
    {
        var f = Biped(name, style, set);
        // The plan is fixed at construction and decides the bone parents, so a second figure is
        // made. It takes over the same sketches, and only the fields copied here carry across.
        var g = new FigureDef(name, BodyPlan.Floater, style) { height = f.height, shadow = f.shadow, floats = true };
        g.parts.AddRange(f.parts);
        Array.Copy(f.pivot, g.pivot, f.pivot.Length);
        return g;
    }

    public static FigureDef Rider(string name, AttackStyle style, BeastKind mount, Vector4 accent, Action<Humanoid> rider, Action<Beast> beast)
    {
        var f = new FigureDef(name, BodyPlan.Rider, style);
        var b = new Beast { kind = mount };
        beast(b);
        b.Build(f);
        // The mount is built first because its seat places the rider.
        var h = new Humanoid { noLegs = true, height = 0.72f, zBase = 10, seat = b.Seat };
        rider(h);
        h.Build(f);
        // The rider's near leg hangs along the mount's flank.
        var leg = f.Part(Bone.Body, 14);
        // The leg is drawn here because noLegs is set above; being on Body, it moves with the
        // rider.
        var hip = b.Seat + new Vector2(0.04f, 0.24f);
        leg.Paint(new Raster.Capsule(hip, hip + new Vector2(0.1f, -0.2f), 0.05f), h.main.Dark(0.1f));
        leg.Paint(new Raster.Capsule(hip + new Vector2(0.1f, -0.2f), hip + new Vector2(0.06f, -0.34f), 0.045f), h.wood.Dark(0.2f));
        f.height = b.Seat.Y + 0.72f;
        return f;
    }

    public static FigureDef Custom(string name, BodyPlan plan, AttackStyle style, Action<FigureDef> build)
    {
        var f = new FigureDef(name, plan, style);
        build(f);
        return f;
    }

    public static FigureDef Beasts(string name, AttackStyle style, Action<Beast> set)
    {
        var f = new FigureDef(name, BodyPlan.Beast, style);
        var b = new Beast();
        set(b);
        b.Build(f);
        return f;
    }
}
