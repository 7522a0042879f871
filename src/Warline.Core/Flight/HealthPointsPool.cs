using System.Numerics;
using Warline.Platform;

namespace Warline.Flight;

/// <summary>The pool of floating numbers.</summary>
public sealed class HealthPointsPool : BasePool<HealthPoints>
{
    [ThreadStatic] private static HealthPointsPool? it;

    public static HealthPointsPool? It => it;

    public override int DefaultSize => 100;
    public override int MaxSize => 200;
    // Skills strike many at once: a busy fight shows up to as many as the pool keeps.
    public override int Stocked => MaxSize;
    protected override string ItemPath => "Flight/HealthPoints";

    private NumberFlight? flight;
    private Action? catchUp;

    protected internal override void Awake()
    {
        it = this;
        flight = new NumberFlight(gameObject);
        catchUp = flight.CatchUp;
        scene.stepsDone += catchUp;
        base.Awake();
    }

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
        if (HasObject) scene.stepsDone -= catchUp;
    }

    public override HealthPoints OnCreatePoolItem()
    {
        var item = base.OnCreatePoolItem();
        flight!.Add(item);
        return item;
    }

    protected override void Bind(HealthPoints item) => item._deactivateAction = Release;

    /// <summary>Shows one floating number over a unit, spread from the others that landed on it in the same instant.</summary>
    public void SetItem(Vector3 targetPosition, Vector2Int size, bool isHit, bool isCritical, float changePoints)
    {
        // The numbers stepped before the one asking have risen, and those due are put away, before one is handed out.
        flight?.CatchUp();
        var item = Get();
        item.SetItem(targetPosition, size, isHit, isCritical, changePoints);
        if (!item.gameObject.activeSelf) return;
        var k = spread.Place(targetPosition, scene.time);
        if (k > 0) item.transform.position += NumberSpread.Offset(k);
    }

    private readonly NumberSpread spread = new();
}
