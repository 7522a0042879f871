/*
 * Turns a set of style fields into a standing biped: Build sets the height, shadow and joint
 * pivots of a FigureDef, then takes sketches from it by bone and drawing order and fills them with
 * shapes. The shapes are written for a figure 0.85 tall, and k stretches both them and the pivots
 * to the height asked for. Legs, torso, wings and arms are painted here, while heads, shields and
 * held gear go to Heads, Shields and Gears, which receive this object. Fields must be set before
 * Build, since the drawings are made from their values at that moment.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Figures;

public enum HeadKind { Helmet, Troll, Elf, NinjaMask, GreatHelm, Orc, Priest, BoneMask, Wizard, Angel, Dwarf, Skull, Hood, Bandit, Mummy, Headless, Fish, Ape, Bare, Horned }
/// <summary>
/// Tunic has no case of its own in Torso: it falls to the default and gets the plain body and belt.
/// Bandage and Ribs reach beyond the torso, since Leg and Arm also choose boot and sleeve colours
/// by them.
/// </summary>
public enum TorsoKind { Armor, Tunic, Robe, Cloak, Bandage, Fur, Ribs }
public enum Gear { None, Sword, Spear, Bow, Darts, Lance, Axe, HaloStaff, Totem, CrystalStaff, LightSword, Javelin, SkullStaff, Knife, Hammer, Club, FishStaff, Head, Claw, Blades, Trident }

/// <summary>
/// A standing figure made of legs, torso, head and two arms with what they hold. Families set
/// the parameters; the builder lays the parts out for the biped poses.
/// </summary>
public sealed class Humanoid
{
    /// <summary>
    /// Height without wings. The shapes are drawn for 0.85, so 1.7 doubles shapes and pivots alike.
    /// </summary>
    public float height = 0.85f;
    public float girth = 1;          // width factor of torso and limbs
    public Vector4 skin = Hex(0xf0c8a0);
    public Vector4 main = Hex(0x4a78b0);
    public Vector4 second = Hex(0xe8dcc0);
    public Vector4 trim = Hex(0xd0b060);
    public Vector4 metal = Hex(0xc8ccd4);
    public Vector4 wood = Hex(0x7a5230);
    public HeadKind head = HeadKind.Helmet;
    public TorsoKind torso = TorsoKind.Armor;
    public Gear front = Gear.Sword;  // near hand
    public Gear back = Gear.None;    // far hand
    public bool shield;
    /// <summary>
    /// Build passes this on only when shield is set; alone it changes nothing there.
    /// </summary>
    public bool towerShield;
    public bool cape;
    public bool wings;
    public bool spearsOnBack;
    /// <summary>
    /// Skips both leg sketches. The leg pivots are still set, so a pose can turn those bones with
    /// nothing drawn on them.
    /// </summary>
    public bool noLegs;              // robes to the ground, floaters
    public float headScale = 1;
    public float alpha = 1;
    public Vector4 glowEyes = Vector4.Zero;
    /// <summary>Where the feet would be: a rider sits on its mount's back.</summary>
    public Vector2 seat;
    /// <summary>Added to every part's drawing order (riders are drawn over their mounts).</summary>
    public int zBase;
    /// <summary>The metal of what each hand holds, when it differs from <see cref="metal"/> (a hero's worn pieces).</summary>
    public Vector4? nearMetal, farMetal;
    /// <summary>How much longer (or heavier) than usual each hand's weapon is.</summary>
    public float nearSize = 1, farSize = 1;
    /// <summary>The stone of a crystal staff.</summary>
    public Vector4 crystal = Hex(0xa8ecff);
    /// <summary>The wings' colour when it differs from <see cref="second"/>, and a glow along them.</summary>
    public Vector4? wingColor;
    /// <summary>
    /// The fourth component decides whether the glow is drawn, so the zero default leaves it out.
    /// </summary>
    public Vector4 wingGlow = Vector4.Zero;

    private float K => height / 0.85f;

    public void Build(FigureDef f)
    {
        var k = K;
        var g = girth;
        // Wing tips are drawn up to 0.95 against a body of 0.85, hence the extra 0.1, scaled by k.
        f.height = height + (wings ? 0.1f * k : 0);
        f.shadow = 0.26f * k * g;
        f.Pivot(Bone.Root, 0, 0);
        // Joints are given in final size, already multiplied by k, and must agree with where the
        // part methods start their limbs: LegB turns about (-0.06 * g, 0.27), just where Leg
        // begins the far capsule.
        f.Pivot(Bone.Body, 0, 0.27f * k);
        f.Pivot(Bone.Head, 0.01f * k, 0.58f * k);
        f.Pivot(Bone.ArmF, 0.03f * k, 0.5f * k);
        f.Pivot(Bone.ArmB, -0.07f * k * g, 0.5f * k);
        f.Pivot(Bone.LegF, 0.05f * k * g, 0.27f * k);
        f.Pivot(Bone.LegB, -0.06f * k * g, 0.27f * k);
        f.Pivot(Bone.Wing, -0.08f * k, 0.5f * k);
        // Root is left out and keeps its pivot at the origin. The drawings get the same shift
        // through Seat, so a joint missing from this list would turn about a point away from its
        // part on a seated rider.
        foreach (var b in new[] { Bone.Body, Bone.Head, Bone.ArmF, Bone.ArmB, Bone.LegF, Bone.LegB, Bone.Wing })
            f.pivot[(int)b] += seat;

        // The offsets 0 to 8 stack the parts from back to front, so a figure takes up the orders
        // zBase to zBase + 8. Body and ArmB can each have two sketches: they move with one bone
        // yet lie on different sides of the parts between them.
        if (wings) Wings(f.Part(Bone.Wing, zBase + 0), k);
        if (cape || spearsOnBack) Back(f.Part(Bone.Body, zBase + 1), k, g);
        Arm(f.Part(Bone.ArmB, zBase + 2), k, g, false);
        if (!noLegs)
        {
            Leg(f.Part(Bone.LegB, zBase + 3), k, g, -0.06f, true);
            Leg(f.Part(Bone.LegF, zBase + 4), k, g, 0.05f, false);
        }
        Torso(f.Part(Bone.Body, zBase + 5), k, g);
        // The head sketch gets the seat shift alone and k goes along as an argument, unlike the
        // other parts, whose sketches are already scaled.
        Heads.Draw(Seat(f.Part(Bone.Head, zBase + 6)), this, k);
        // The shield hangs on the far arm but covers the body, so it is drawn in front of it.
        if (shield) Shields.Draw(Scaled(f.Part(Bone.ArmB, zBase + 7), k), this, new Vector2(0.02f, 0.36f), towerShield);
        Arm(f.Part(Bone.ArmF, zBase + 8), k, g, true);
    }

    /// <summary>
    /// Shift first, scale second: pivots are multiplied by k and then moved by the plain seat, and
    /// the drawing has to land in the same place. With k = 2 and a seat of (0, 0.5), a shoulder at
    /// 0.5 belongs at 1.5, not at 2. The sketch is changed in place, so callers may ignore the
    /// result.
    /// </summary>
    private Sketch Scaled(Sketch s, float k) { Seat(s); s.Scale(k, k, Vector2.Zero); return s; }

    private Sketch Seat(Sketch s) { if (seat != Vector2.Zero) s.Translate(seat.X, seat.Y); return s; }

    private void Leg(Sketch s, float k, float g, float x, bool far)
    {
        Scaled(s, k);
        var c = far ? main.Dark(0.15f) : main;
        var boot = torso is TorsoKind.Bandage or TorsoKind.Ribs ? second : wood.Dark(0.2f);
        s.Paint(new Capsule(new Vector2(x * g, 0.27f), new Vector2(x * g, 0.07f), 0.055f * g), torso == TorsoKind.Ribs ? second : c.Dark(0.1f));
        // The foot sits 0.03 forward because the figure faces +x. Its centre height equals its
        // half-height, 0.04, so the sole rests at y = 0.
        s.Paint(new Ellipse(new Vector2(x * g + 0.03f, 0.04f), new Vector2(0.075f * g, 0.04f)), boot);
    }

    private void Torso(Sketch s, float k, float g)
    {
        Scaled(s, k);
        // Half the torso width: at girth 1 the plain body spans 0.32.
        var w = 0.16f * g;
        switch (torso)
        {
            case TorsoKind.Robe:
                s.Paint(new Polygon(new(-w * 1.45f, 0.02f), new(w * 1.5f, 0.02f), new(w * 0.85f, 0.58f), new(-w * 0.85f, 0.58f)), main);
                s.Paint(new RoundRect(new(-w * 0.2f, 0.04f), new(w * 0.2f, 0.56f), 0.02f), trim, false);
                s.Paint(new RoundRect(new(-w * 0.95f, 0.3f), new(w * 0.95f, 0.35f), 0.02f), second);
                break;
            case TorsoKind.Cloak:
                s.Paint(new Polygon(new(-w * 1.5f, 0.06f), new(-w * 0.9f, 0.0f), new(-w * 0.3f, 0.08f), new(w * 0.3f, 0.0f), new(w * 0.9f, 0.07f), new(w * 1.4f, 0.02f), new(w * 0.85f, 0.58f), new(-w * 0.85f, 0.58f)), main);
                s.Paint(new Polygon(new(-w * 0.5f, 0.58f), new(w * 0.6f, 0.58f), new(0, 0.3f)), trim, false);
                break;
            case TorsoKind.Ribs:
                s.Paint(new RoundRect(new(-w * 0.8f, 0.26f), new(w * 0.8f, 0.58f), 0.06f), main);
                // Bars at y 0.34, 0.41 and 0.48, inside a chest that runs from 0.26 to 0.58.
                for (var i = 0; i < 3; i++)
                    s.Paint(new Capsule(new(-w * 0.55f, 0.34f + i * 0.07f), new(w * 0.55f, 0.34f + i * 0.07f), 0.018f), second, false);
                break;
            // Serves Armor, Tunic, Bandage and Fur: the shared body first, then the layer of the
            // kind, and the belt last so that it lies over the start of the lowest bandage strip.
            default:
                s.Paint(new RoundRect(new(-w, 0.22f), new(w, 0.58f), 0.08f * g), main);
                if (torso == TorsoKind.Armor)
                {
                    s.Paint(new RoundRect(new(-w * 0.7f, 0.36f), new(w * 0.75f, 0.54f), 0.05f), metal);
                    s.Paint(new Capsule(new(-w * 0.5f, 0.45f), new(w * 0.55f, 0.45f), 0.014f), trim, false);
                }
                // Four slanted strips, rising 0.04 from left to right; the top one goes from 0.51
                // to 0.55, still below the shoulder line at 0.58.
                if (torso == TorsoKind.Bandage)
                    for (var i = 0; i < 4; i++)
                        s.Fill(new Capsule(new(-w * 0.9f, 0.27f + i * 0.08f), new(w * 0.9f, 0.31f + i * 0.08f), 0.01f), second.Dark(0.25f));
                if (torso == TorsoKind.Fur)
                    s.Paint(new Polygon(new(-w, 0.5f), new(w, 0.5f), new(w * 0.8f, 0.62f), new(-w * 0.8f, 0.62f)), second);
                s.Paint(new RoundRect(new(-w * 1.02f, 0.24f), new(w * 1.02f, 0.3f), 0.02f), wood.Dark(0.1f), false);
                s.Paint(new RoundRect(new(-0.03f, 0.24f), new(0.03f, 0.3f), 0.01f), trim, false);
                break;
        }
    }

    /// <summary>
    /// Uses the Body bone like the torso, so cape and spears lean with it, but on a lower layer
    /// that the far arm and torso cover.
    /// </summary>
    private void Back(Sketch s, float k, float g)
    {
        Scaled(s, k);
        if (cape)
            s.Paint(new Polygon(new(-0.05f, 0.58f), new(-0.3f * g, 0.08f), new(-0.12f * g, 0.04f), new(0.05f, 0.5f)), second.Dark(0.1f));
        if (spearsOnBack)
            for (var i = 0; i < 3; i++)
            {
                // Successive spears step back by 0.04: -0.1, -0.14, -0.18. Shaft and tip are both
                // placed from x, so the first shaft runs from (-0.2, 0.2) to (0.02, 0.8).
                var x = -0.1f - i * 0.04f;
                s.Paint(new Capsule(new(x - 0.1f, 0.2f), new(x + 0.12f, 0.8f), 0.014f), wood);
                s.Paint(new Polygon(new(x + 0.1f, 0.78f), new(x + 0.17f, 0.92f), new(x + 0.14f, 0.77f)), metal);
            }
    }

    private void Wings(Sketch s, float k)
    {
        Scaled(s, k);
        var c = wingColor ?? second;
        // Wider than the body: two feathered fans reaching past both shoulders.
        foreach (var (sx, tone) in new[] { (1f, 0.12f), (-1.1f, 0f) })
        {
            // Scaling about the wing joint keeps both fans rooted there. The factor -1.1 mirrors
            // the second fan and widens it: the corner at x = -0.62 lies 0.54 from the joint and
            // lands at about 0.51. Without the Pop below, the next fan would be scaled twice.
            s.Push(Matrix3x2.CreateScale(sx, 1, new Vector2(-0.08f, 0.5f)));
            if (wingGlow.W > 0) s.Glow(new Polygon(new(-0.08f, 0.52f), new(-0.55f, 0.95f), new(-0.62f, 0.72f), new(-0.5f, 0.55f), new(-0.42f, 0.38f), new(-0.14f, 0.4f)), wingGlow, 0.09f);
            s.Paint(new Polygon(new(-0.08f, 0.52f), new(-0.55f, 0.95f), new(-0.62f, 0.72f), new(-0.5f, 0.55f), new(-0.42f, 0.38f), new(-0.14f, 0.4f)), c.Dark(tone));
            s.Paint(new Polygon(new(-0.1f, 0.5f), new(-0.45f, 0.78f), new(-0.4f, 0.56f), new(-0.2f, 0.45f)), c.Light(0.2f), false);
            s.Pop();
        }
    }

    private void Arm(Sketch s, float k, float g, bool near)
    {
        Scaled(s, k);
        var sh = near ? new Vector2(0.03f, 0.5f) : new Vector2(-0.07f * g, 0.5f);
        // For the near arm this gives (0.08, 0.29). Sleeve, fist and gear all use the point, so
        // moving it moves the weapon too.
        var hand = sh + new Vector2(0.05f, -0.21f);
        var sleeve = near ? main.Light(0.05f) : main.Dark(0.15f);
        var item = near ? front : back;
        // The far arm carries the shield and bow behind the body; the near one the weapon in front.
        Gears.Draw(s, this, item, hand, near, behind: true);
        s.Paint(new Capsule(sh, hand, 0.05f * g, 0.042f * g), torso is TorsoKind.Ribs or TorsoKind.Bandage ? second : sleeve);
        s.Paint(new Ellipse(hand, new Vector2(0.045f * g)), torso == TorsoKind.Ribs ? second : skin);
        // Second pass for the same item, now that sleeve and fist are painted: this layer goes
        // over them, the first one under.
        Gears.Draw(s, this, item, hand, near, behind: false);
    }
}
