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

    protected internal override void Awake()
    {
        SetItemAsset(DataManager.Exists ? DataManager.It.LoadAsset<IPrefab>(ItemPath) : null);
        Initialize(true);
    }

    public virtual void SetItemAsset(IPrefab? asset) =>
        _itemAsset = asset ?? FlightPrefabs.Fallback(ItemPath);

    public void Initialize(bool collectionCheck) =>
        _pool = new ObjectPool<T>(OnCreatePoolItem, OnGetPoolItem, OnReleasePoolItem, OnDestroyPoolItem,
            collectionCheck, DefaultSize, MaxSize);

    public virtual T OnCreatePoolItem()
    {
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
