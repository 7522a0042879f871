using System.Numerics;
using Warline.Desktop.Art.Raster;

namespace Warline.Desktop.Art.Figures;

/// <summary>
/// A figure before upload: its parts (each a sketch in figure units, feet centre at the origin,
/// facing +x) bound to bones with pivots, and what its poses need to know.
/// </summary>
public sealed class FigureDef
{
    public FigureDef(string name, BodyPlan plan, AttackStyle style)
    {
        this.name = name;
        this.plan = plan;
        this.style = style;
        for (var i = 0; i < (int)Bone.Count; i++) parent[i] = DefaultParent((Bone)i, plan);
    }

    public string name { get; }
    public BodyPlan plan { get; }
    public AttackStyle style { get; }
    public readonly List<(Bone bone, Sketch sketch, int z)> parts = new();
    public readonly Vector2[] pivot = new Vector2[(int)Bone.Count];
    public readonly Bone[] parent = new Bone[(int)Bone.Count];
    /// <summary>Height of the figure, for the faint stars, the badge and the glow ring.</summary>
    public float height = 0.85f;
    /// <summary>Half width of the ground shadow.</summary>
    public float shadow = 0.3f;
    /// <summary>Level number shown on the badge (0: none).</summary>
    public int level;
    public Vector4 accent = Vector4.One;
    /// <summary>The 07 levels glow faintly.</summary>
    public bool aura;
    /// <summary>Hovers above the ground (mages, angels, ghosts): bob without steps.</summary>
    public bool floats;
    /// <summary>Too big to topple (the bosses): it sinks to the ground where it stands as it dies.</summary>
    public bool heavy;

    public Sketch Part(Bone bone, int z)
    {
        var s = new Sketch();
        parts.Add((bone, s, z));
        return s;
    }

    public void Pivot(Bone bone, float x, float y) => pivot[(int)bone] = new Vector2(x, y);

    private static Bone DefaultParent(Bone b, BodyPlan plan) => b switch
    {
        Bone.Root => Bone.Root,
        Bone.Mount or Bone.LegF or Bone.LegB => Bone.Root,
        Bone.Body => plan is BodyPlan.Rider or BodyPlan.Wheeled ? Bone.Mount : Bone.Root,
        Bone.Head => plan == BodyPlan.Dragon ? Bone.Neck : Bone.Body,
        Bone.ArmF or Bone.ArmB or Bone.Wing => Bone.Body,
        Bone.MLegF or Bone.MLegB or Bone.MLegF2 or Bone.MLegB2 or Bone.Tail or Bone.Neck => Bone.Mount,
        Bone.Wheel or Bone.Wheel2 => Bone.Mount,
        _ => Bone.Root,
    };
}
