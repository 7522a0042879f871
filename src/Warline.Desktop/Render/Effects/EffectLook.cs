using Warline.Platform;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// How one kind of skill effect is drawn from the state of its object: its place, its children
/// and the clock of its clip. What lies on the ground goes under the units; the rest over them.
/// </summary>
public abstract class EffectLook
{
    /// <summary>Every piece of the effect art this look draws with (checked at start-up).</summary>
    public abstract IEnumerable<string> Pieces { get; }

    /// <summary>Marks on the ground: rings, scorches, frost, cracks.</summary>
    public virtual void Ground(FxBrush b, GameObject effect) { }

    /// <summary>What stands or flies over the units.</summary>
    public virtual void Air(FxBrush b, GameObject effect) { }
}
