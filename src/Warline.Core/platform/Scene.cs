using System.Collections;
using System.Collections.Concurrent;

namespace Warline.Platform;

/// <summary>
/// A tree of scene objects with its own frame clock, random sources and overlap queries.
/// One frame: queued completions, component steps, clip clocks, routines, due destroys.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private readonly List<Component> components = new();
    private readonly List<ClipClock> clocks = new();
    private readonly List<Routine> routines = new();
    private readonly Stack<Routine> spareRoutines = new();
    // Room for a battle's deaths in quick succession from the start: the list never grows mid-fight.
    private readonly List<(float due, GameObject target)> destroys = new(16);
    private readonly ConcurrentQueue<Action> completions = new();
    private long serial;
    // Stepped components in the order they joined the steps: the loop's order.
    private long ranks;

    public Scene(string name = "Scene", int seed = 1)
    {
        this.name = name;
        Random = new RandomSource(seed);
        Physics = new Physics2D();
    }

    public string name { get; }
    /// <summary>Seconds of frame time summed since the scene started.</summary>
    public float time { get; private set; }
    /// <summary>Frame time of the frame being run.</summary>
    public float deltaTime { get; private set; }
    public long frameCount { get; private set; }
    public RandomSource Random { get; }
    public Physics2D Physics { get; }
    public bool unloaded { get; private set; }
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>The place in the steps of the component being stepped; long.MaxValue once they are done.</summary>
    internal long steppingRank { get; private set; }
    /// <summary>The last place the frame's loop steps: later ones joined during it.</summary>
    internal long stepLimit { get; private set; }
    /// <summary>Steps kept outside the loop finish the frame's loop here.</summary>
    internal Action? stepsDone;

    /// <summary>A place at the end of the steps, for steps kept outside the loop in its order.</summary>
    internal long NextRank() => ++ranks;

    /// <summary>The next creation number: every new object takes one, and so does one a pool brings back.</summary>
    internal long NextSerial() => ++serial;

    public GameObject CreateObject(string objectName, GameObject? parent = null)
    {
        var go = new GameObject(this, objectName, ++serial);
        if (parent != null) go.SetParent(parent);
        else roots.Add(go);
        return go;
    }

    /// <summary>Finds a root object by name, or a path starting at a root.</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        foreach (var r in roots)
        {
            if (r.destroyed || r.name != head) continue;
            if (slash < 0) return r;
            var found = r.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Finds the first object anywhere in the tree with the name.</summary>
    public GameObject? FindDeep(string objectName)
    {
        foreach (var r in roots)
        {
            if (r.destroyed) continue;
            if (r.name == objectName) return r;
            var found = r.FindDeep(objectName);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Queues work from another thread (HTTP completions) to run at the start of the next frame.</summary>
    public void Post(Action action) => completions.Enqueue(action);

    public Routine StartRoutine(IEnumerator body, Component? owner = null)
    {
        var r = new Routine(body, owner);
        // Like a coroutine, the body runs at once up to its first wait.
        if (r.Resume(time, frameCount)) routines.Add(r);
        return r;
    }

    /// <summary>
    /// Starts a routine as <see cref="StartRoutine"/> does, for one nobody holds: an ended one is
    /// started from again, so a skill's cast makes none.
    /// </summary>
    internal void Run(IEnumerator body, Component? owner)
    {
        Routine r;
        if (spareRoutines.Count > 0) { r = spareRoutines.Pop(); r.Restart(body, owner); }
        else r = new Routine(body, owner) { kept = true };
        if (r.Resume(time, frameCount)) routines.Add(r);
        else Spare(r);
    }

    /// <summary>Routines made before a fight for the skills that will run them.</summary>
    internal void StockRoutines(int more)
    {
        for (var i = 0; i < more; i++) spareRoutines.Push(new Routine(null!, null) { kept = true });
        routines.EnsureCapacity(routines.Count + spareRoutines.Count);
    }

    private void Spare(Routine r)
    {
        if (!r.kept || r.busy) return;
        r.Release();
        spareRoutines.Push(r);
    }

    /// <summary>Runs the action after the given seconds of frame time, between frames.</summary>
    public Routine Delay(float seconds, Action action, Component? owner = null) =>
        StartRoutine(DelayBody(seconds, action), owner);

    private static IEnumerator DelayBody(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    public void Step(float dt)
    {
        if (unloaded) return;
        deltaTime = dt;
        time += dt;
        frameCount++;

        steppingRank = 0;
        // Completions are delivered one at a time, so each callback sees the effects of the last.
        while (completions.TryDequeue(out var done)) done();

        // Components added during the steps wait for the next frame: they stand past the count taken
        // here, and nothing leaves the list before the end of the frame (unloading empties it, and
        // destroys every component that was left to step).
        var stepping = components.Count;
        stepLimit = ranks;
        for (var i = 0; i < stepping && !unloaded; i++)
        {
            var c = components[i];
            if (c.destroyed || !c.enabled || !c.objectActive) continue;
            steppingRank = c.stepRank;
            if (!c.started)
            {
                c.started = true;
                c.Start();
                if (c.destroyed) continue;
                // Its first step was all it had: the frame's end takes it out of the loop.
                if (!c.updates) { startedOnly = true; continue; }
            }
            c.Update();
        }
        steppingRank = long.MaxValue;
        if (!unloaded) stepsDone?.Invoke();

        for (var i = 0; i < clocks.Count; i++)
        {
            var clock = clocks[i];
            if (clock.destroyed || !clock.objectActive) continue;
            clock.Advance(dt);
        }

        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (!r.Resume(time, frameCount)) { routines.RemoveAt(i); i--; Spare(r); }
        }

        for (var i = 0; i < destroys.Count; i++)
        {
            if (destroys[i].due > time + 1e-6f) continue;
            var target = destroys[i].target;
            destroys.RemoveAt(i); i--;
            target.DestroyNow();
        }

        if (destroyedSinceSweep)
        {
            destroyedSinceSweep = false;
            startedOnly = false;
            SweepSteps(components, destroyedToo: true);
            SweepClocks(clocks);
        }
        else if (startedOnly)
        {
            startedOnly = false;
            SweepSteps(components, destroyedToo: false);
        }
    }

    // In place and in order, as RemoveAll does, without a delegate call per item: a busy frame sweeps often.
    private static void SweepSteps(List<Component> list, bool destroyedToo)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if ((destroyedToo && c.destroyed) || (c.started && !c.updates)) continue;
            if (kept != i) list[kept] = c;
            kept++;
        }
        if (kept < list.Count) list.RemoveRange(kept, list.Count - kept);
    }

    private static void SweepClocks(List<ClipClock> list)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyed) continue;
            if (kept != i) list[kept] = c;
            kept++;
        }
        if (kept < list.Count) list.RemoveRange(kept, list.Count - kept);
    }

    private bool destroyedSinceSweep;
    // A component with only a first step took it this frame.
    private bool startedOnly;

    /// <summary>Room in the steps and clocks for this many more components (a fight about to add them).</summary>
    internal void Reserve(int more)
    {
        components.EnsureCapacity(components.Count + more);
        clocks.EnsureCapacity(clocks.Count + more);
    }

    /// <summary>Takes destroyed components out of the steps now, outside a frame (objects put away as the scene is built).</summary>
    internal void SweepDestroyed()
    {
        components.RemoveAll(c => c.destroyed);
        clocks.RemoveAll(c => c.destroyed);
    }

    /// <summary>An object of the scene was destroyed: the frame's end sweeps the lists of steps and clocks.</summary>
    internal void Destroyed() => destroyedSinceSweep = true;

    /// <summary>
    /// The children objects being destroyed are destroying, each object's run above its parent's:
    /// a child leaves its parent's list as it goes, so the parent walks the children it had.
    /// </summary>
    internal readonly List<GameObject> childrenDestroying = new();

    internal void Destroy(GameObject target, float delay)
    {
        if (target.destroyed) return;
        destroys.Add((time + Math.Max(0, delay), target));
    }

    /// <summary>Destroys every object of the scene (the scene is left).</summary>
    public void Unload()
    {
        foreach (var r in roots.ToArray()) r.DestroyNow();
        routines.Clear();
        destroys.Clear();
        components.Clear();
        clocks.Clear();
        unloaded = true;
    }

    internal void Register(Component c)
    {
        if (c.stepped) { c.stepRank = ++ranks; components.Add(c); }
        if (c is ClipClock clock) clocks.Add(clock);
        if (c is BoxCollider box) Physics.Add(box);
    }

    internal void AddRoot(GameObject go) { if (!roots.Contains(go)) roots.Add(go); }
    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal void Forget(GameObject go)
    {
        // By index: a foreach over the read-only view would box its enumerator for every destroyed object.
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is BoxCollider box) Physics.Remove(box);
        // In place, keeping the order (as RemoveAll does), without a closure for every destroyed object.
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.owner != null && r.owner.HasObject && r.owner.gameObject == go) { Spare(r); continue; }
            routines[kept++] = r;
        }
        routines.RemoveRange(kept, routines.Count - kept);
    }
}
