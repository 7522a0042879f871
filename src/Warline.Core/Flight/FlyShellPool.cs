using Warline.Platform;

namespace Warline.Flight;

/// <summary>The pool of shells.</summary>
public sealed class FlyShellPool : BasePool<FlyShell>
{
    [ThreadStatic] private static FlyShellPool? it;

    public static FlyShellPool? It => it;

    public override int DefaultSize => 50;
    public override int MaxSize => 200;
    protected override string ItemPath => "Flight/FlyShell";

    protected internal override void Awake()
    {
        it = this;
        base.Awake();
    }

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    protected override void Bind(FlyShell item) => item._deactivateAction = Release;

    /// <summary>Launches a shell from the shooter at a unit or a wall, allowed to strike maxNum units.</summary>
    public void SetItem(GameObject source, GameObject target, string imgName, int maxNum) =>
        Get().SetItem(source, target, imgName, maxNum);
}
