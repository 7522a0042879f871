/*
 * Checks each boss figure by measuring what it draws and how it is posed, without a window or a
 * running battle. Extent renders the parts of a figure and joins their bounds, which gives sizes
 * to compare with a soldier's. Pose asks Poser for a single moment of a clip, and the strike and
 * death tests compare such moments. Clip phases and hit times are fractions of the clip's length,
 * not seconds.
 */
using System.Numerics;
using Warline.Desktop.Art.Figures;
using Warline.roles;

namespace Warline.Desktop.Tests.Art;

/// <summary>The bosses are giants of their own: size against a soldier, the blows of their clips on the clips' events, and how they die.</summary>
public sealed class BossFigureTests
{
    private const string Soldier = "FootMan06";

    public static TheoryData<string> Bosses() => new(Families.BossNames);

    /// <summary>The clips whose strike the figure shows on an event, with that event.</summary>
    public static TheoryData<string, string> Strikes()
    {
        var data = new TheoryData<string, string>();
        // Crosses every boss with the same three clips, so a boss lacking one of them fails its
        // row instead of being skipped.
        foreach (var boss in Families.BossNames)
            foreach (var clip in new[] { UnitClipNames.Attack1, UnitClipNames.Attack2, UnitClipNames.Skill2 })
                data.Add(boss, clip);
        return data;
    }

    [Theory, MemberData(nameof(Bosses))]
    public void ABossIsRegisteredAndDrawnAtLeastTwiceASoldiersSizeOverMostOfItsFootprint(string boss)
    {
        var unit = UnitRegistry.Create(boss);
        // The pattern also fails on null, which is what allows unit! further down.
        Assert.True(unit is { RoleType: Warline.Config.RoleType.Boss }, $"{boss} is not a registered boss");
        var (width, height) = Extent(Families.Build(boss));
        var (soldierWidth, soldierHeight) = Extent(Families.Build(Soldier));
        Assert.True(Families.Build(boss).heavy, $"{boss} would topple like a soldier");
        Assert.True(height >= 2 * soldierHeight, $"{boss} stands {height:0.00} high, a soldier {soldierHeight:0.00}");
        Assert.True(width >= 2 * soldierWidth, $"{boss} is {width:0.00} wide, a soldier {soldierWidth:0.00}");
        // A footprint 5 cells wide asks for a figure at least 3 units wide.
        Assert.True(width >= 0.6f * unit!.Size.x, $"{boss} is {width:0.00} wide over a footprint {unit.Size.x} cells wide");
    }

    [Theory, MemberData(nameof(Strikes))]
    public void TheBlowOfAClipLandsOnItsEvent(string boss, string clip)
    {
        var def = Families.Build(boss);
        var clipDef = UnitClips.For(boss).Get(clip);
        Assert.True(clipDef != null, $"{boss} has no clip {clip}");
        var strike = Poser.StrikeEvent(clip);
        var e = clipDef!.events.FirstOrDefault(x => x.name == strike);
        Assert.True(e != null, $"the {clip} clip of {boss} has no \"{strike}\" event");
        // Turns the event's time into a phase: an event at 0.4 s of a 0.8 s clip gives 0.5, and
        // the poses are then taken at 0.47 and 0.53.
        var hit = e!.time / clipDef.length;
        var before = Pose(def, clip, hit - 0.03f, hit);
        var after = Pose(def, clip, hit + 0.03f, hit);
        var turn = Enumerable.Range(0, (int)Bone.Count).Max(b => MathF.Abs(after.angle[b] - before.angle[b]));
        var shift = Enumerable.Range(0, (int)Bone.Count).Max(b => (after.shift[b] - before.shift[b]).Length());
        // Either measure is enough, and each is the largest over all bones, so a blow may be a
        // swing of 20° or a shift of a twentieth of the figure's height.
        Assert.True(turn >= 20 || shift >= 0.05f * def.height, $"{boss} barely moves across the event of {clip} ({turn:0}° at most)");
    }

    [Theory, MemberData(nameof(Bosses))]
    public void ABossSinksWhereItStandsAndFadesOutOverItsDeath(string boss)
    {
        var def = Families.Build(boss);
        var fallen = Pose(def, UnitClipNames.Die, 0.7f, 0.55f);
        var gone = Pose(def, UnitClipNames.Die, 1, 0.55f);
        Assert.True(MathF.Abs(fallen.angle[(int)Bone.Root]) < 15, $"{boss} topples like a soldier");
        // Either bone may carry the sinking, so a figure that lowers only its mount passes too.
        Assert.True(fallen.shift[(int)Bone.Body].Y < 0 || fallen.shift[(int)Bone.Mount].Y < 0, $"{boss} does not sink");
        Assert.True(fallen.alpha is > 0 and < 1, $"{boss} has not begun to fade at 70 %");
        Assert.Equal(0, gone.alpha, 3);
    }

    private static Pose Pose(FigureDef def, string clip, float phase, float hit)
    {
        var p = new Pose();
        Poser.Compute(def, clip, phase, hit, p);
        return p;
    }

    /// <summary>The width and height a figure covers at rest, from its drawn parts.</summary>
    private static (float width, float height) Extent(FigureDef def)
    {
        const float ppu = 12;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var (_, sketch, _) in def.parts)
        {
            var pic = sketch.Render(ppu);
            // The pivot is counted from the picture's left and top, while y grows upwards here. A
            // picture 24 by 36 pixels with its pivot at (12, 30) spans -1 to 1 across and -0.5 to
            // 2.5 in height.
            lo = Vector2.Min(lo, new Vector2(-pic.pivot.X, pic.pivot.Y - pic.height) / ppu);
            hi = Vector2.Max(hi, new Vector2(pic.width - pic.pivot.X, pic.pivot.Y) / ppu);
        }
        // What reaches below the ground line is not counted as height: bounds from -0.5 to 2.5
        // give 2.5, not 3.
        return (hi.X - lo.X, hi.Y - MathF.Max(0, lo.Y));
    }
}
