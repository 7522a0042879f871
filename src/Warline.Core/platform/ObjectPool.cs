namespace Warline.Platform;

/// <summary>
/// A pool of reusable items: hands out the most recently released one, keeps at most maxSize
/// inactive items and destroys the rest; with the collection check on, releasing an item that
/// is already in the pool is an error.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly Stack<T> inactive;
    private readonly HashSet<T> inactiveSet;
    private readonly Func<T> create;
    private readonly Action<T>? onGet;
    private readonly Action<T>? onRelease;
    private readonly Action<T>? onDestroy;
    private readonly bool collectionCheck;
    private readonly int maxSize;

    public ObjectPool(Func<T> create, Action<T>? onGet, Action<T>? onRelease, Action<T>? onDestroy,
        bool collectionCheck, int defaultCapacity, int maxSize)
    {
        this.create = create;
        this.onGet = onGet;
        this.onRelease = onRelease;
        this.onDestroy = onDestroy;
        this.collectionCheck = collectionCheck;
        this.maxSize = maxSize;
        inactive = new Stack<T>(defaultCapacity);
        // Room for as many as the stack: a battle's first busy seconds would otherwise grow it again and again.
        inactiveSet = new HashSet<T>(defaultCapacity, ReferenceEqualityComparer.Instance);
    }

    public int CountAll { get; private set; }
    public int CountInactive => inactive.Count;
    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        T item;
        if (inactive.Count == 0)
        {
            item = create();
            CountAll++;
        }
        else
        {
            item = inactive.Pop();
            inactiveSet.Remove(item);
        }
        onGet?.Invoke(item);
        return item;
    }

    public void Release(T item)
    {
        if (collectionCheck && inactiveSet.Contains(item))
            throw new InvalidOperationException("Trying to release an object that has already been released to the pool.");
        onRelease?.Invoke(item);
        if (inactive.Count < maxSize)
        {
            inactive.Push(item);
            inactiveSet.Add(item);
        }
        else
        {
            CountAll--;
            onDestroy?.Invoke(item);
        }
    }

    public void Clear()
    {
        foreach (var item in inactive) onDestroy?.Invoke(item);
        inactive.Clear();
        inactiveSet.Clear();
        CountAll = 0;
    }
}
