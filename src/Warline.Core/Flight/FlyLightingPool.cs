using System.Numerics;
using Warline.Platform;

namespace Warline.Flight;

/// <summary>The pool of flashes.</summary>
public sealed class FlyLightingPool : BasePool<FlyLighting>
{
    [ThreadStatic] private static FlyLightingPool? it;

    public static FlyLightingPool? It => it;

    public override int DefaultSize => 10;
    public override int MaxSize => 100;
    protected override string ItemPath => "Flight/FlyLighting";

    protected internal override void Awake()
    {
        it = this;
        base.Awake();
    }

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    protected override void Bind(FlyLighting item) => item._deactivateAction = Release;

    /// <summary>Launches a flash that splashes a box of the given size where it lands.</summary>
    public void SetItem(GameObject source, GameObject target, string imgName, Vector2 size) =>
        Get().SetItem(source, target, imgName, size);
}
