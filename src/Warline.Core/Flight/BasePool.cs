using Warline.Platform;
using Warline.UI.Main;

namespace Warline.Flight;

/// <summary>A pool of short-lived battle objects made from one asset, as a singleton of the battle scene.</summary>
public abstract class BasePool<T> : Component where T : Component
{
    protected IPrefab? _itemAsset;
    protected ObjectPool<T>? _pool;

    public virtual int DefaultSize => 100;
    public virtual int MaxSize => 200;

    /// <summary>The asset path of the pooled item.</summary>
    protected abstract string ItemPath { get; }

    public int ActiveCount => _pool?.CountActive ?? 0;
    public int InactiveCount => _pool?.CountInactive ?? 0;
    public int TotalCount => _pool?.CountAll ?? 0;

    /// <summary>Items made with the battle and put away before use, so that a busy fight makes none.</summary>
    public virtual int Stocked => DefaultSize;

    protected internal override void Awake()
    {
        SetItemAsset(DataManager.Exists ? DataManager.It.LoadAsset<IPrefab>(ItemPath) : null);
        Initialize(true);
        Stock();
    }

    // Each waits destroyed, never used, and comes in as a new item would: with a new creation
    // number, last among the pool's children, stepped from the next frame.
    private readonly Stack<T> unborn = new();

    private void Stock()
    {
        // All made before any is put away, so that the pool's list of children has room for them all.
        for (var i = 0; i < Stocked; i++)
        {
            var go = _itemAsset!.Instantiate(scene, gameObject);
            var item = go.GetComponent<T>();
            // Only an item of one object without boxes can come in that way; others are made when needed.
            if (item == null || go.childCount > 0 || go.collider != null)
            {
                go.DestroyNow();
                break;
            }
            Bind(item);
            unborn.Push(item);
        }
        foreach (var item in unborn) item.gameObject.DestroyNow();
        scene.SweepDestroyed();
    }

    public virtual void SetItemAsset(IPrefab? asset)
    {
        _itemAsset = asset ?? FlightPrefabs.Fallback(ItemPath);
        // Items made of another asset before stay put away: new ones are of this asset.
        unborn.Clear();
    }

    public void Initialize(bool collectionCheck) =>
        _pool = new ObjectPool<T>(OnCreatePoolItem, OnGetPoolItem, OnReleasePoolItem, OnDestroyPoolItem,
            collectionCheck, Math.Max(DefaultSize, Stocked), MaxSize);

    public virtual T OnCreatePoolItem()
    {
        if (unborn.Count > 0)
        {
            var kept = unborn.Pop();
            kept.gameObject.Revive(gameObject, Array.Empty<GameObject>(), kept.gameObject.Components.Count);
            return kept;
        }
        var go = _itemAsset!.Instantiate(scene, gameObject);
        var item = go.GetComponent<T>() ?? throw new InvalidOperationException($"{ItemPath} has no {typeof(T).Name}");
        Bind(item);
        return item;
    }

    /// <summary>Gives a new item its release action bound to this pool.</summary>
    protected abstract void Bind(T item);

    public virtual void OnGetPoolItem(T obj) => obj.gameObject.SetActive(true);
    public virtual void OnReleasePoolItem(T obj) => obj.gameObject.SetActive(false);
    public virtual void OnDestroyPoolItem(T obj) => obj.gameObject.Destroy();

    public T Get() => _pool!.Get();
    public void Release(T obj) => _pool!.Release(obj);
    public void Clear() => _pool?.Clear();
}
