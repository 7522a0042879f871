using System.Numerics;
using Warline.Platform;

namespace Warline.Flight;

/// <summary>
/// Steps the pool's floating numbers from one loop over a compact list instead of one scene step each.
/// Each keeps the place in the scene's steps it would have had as a stepped component (where it was
/// made, as a new component joins the steps), and a frame steps it at that place as far as anyone can
/// tell: before a number is handed out the numbers placed before the component asking are stepped,
/// the rest once the scene's loop is done. So numbers are put away, handed out again and first risen
/// in the frames and order they were as stepped components.
/// </summary>
internal sealed class NumberFlight
{
    private readonly Scene scene;
    // The pool's object: its numbers stand under it.
    private readonly GameObject holder;
    private HealthPoints[] numbers = new HealthPoints[256];
    private long[] ranks = new long[256];
    private bool[] live = new bool[256];
    private int count;
    // Numbers before it have had their step (or lost it) in the current frame.
    private int cursor;
    private long frame = -1;
    private bool gone;

    public NumberFlight(GameObject holder) => (this.holder, scene) = (holder, holder.scene);

    public void Add(HealthPoints number)
    {
        if (count == numbers.Length)
        {
            Array.Resize(ref numbers, count * 2);
            Array.Resize(ref ranks, count * 2);
            Array.Resize(ref live, count * 2);
        }
        number._flight = this;
        number._slot = count;
        numbers[count] = number;
        ranks[count] = scene.NextRank();
        live[count] = number.gameObject.activeSelf;
        count++;
    }

    internal void Shown(int slot, bool shown) => live[slot] = shown;

    internal void Forget(int slot)
    {
        live[slot] = false;
        gone = true;
    }

    /// <summary>Steps the numbers whose place in the steps the scene's loop has passed.</summary>
    public void CatchUp()
    {
        if (scene.frameCount != frame)
        {
            frame = scene.frameCount;
            cursor = 0;
            if (gone) Sweep();
        }
        var upTo = scene.steppingRank;
        var limit = scene.stepLimit;
        var dt = scene.deltaTime;
        var flat = cursor < count && ranks[cursor] < upTo && AtOrigin(holder);
        while (cursor < count && ranks[cursor] < upTo)
        {
            var i = cursor++;
            if (!live[i] || ranks[i] > limit) continue;
            var n = numbers[i];
            if (n.destroyed || !n.enabled || !n.objectActive) continue;
            var go = n.gameObject;
            var t = go.transform;
            if (flat && go.parent == holder)
            {
                // Under parents at the origin the world place is the local one.
                var l = t.localPosition;
                t.localPosition = new Vector3(l.X, l.Y + dt, 0);
            }
            else
            {
                var p = t.position;
                t.position = new Vector3(p.X, p.Y + dt, 0);
            }
            n._duration += dt;
            if (n._duration >= 0.5f)
            {
                n._duration = 0;
                n._deactivateAction?.Invoke(n);
            }
        }
    }

    private static bool AtOrigin(GameObject? parent)
    {
        for (; parent != null; parent = parent.parent)
            if (parent.transform.localPosition != Vector3.Zero) return false;
        return true;
    }

    // Destroyed numbers leave, the others keep their order; only between frames' steps.
    private void Sweep()
    {
        gone = false;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var n = numbers[i];
            if (n.destroyed) { n._slot = -1; n._flight = null; continue; }
            numbers[kept] = n;
            ranks[kept] = ranks[i];
            live[kept] = live[i];
            n._slot = kept;
            kept++;
        }
        Array.Clear(numbers, kept, count - kept);
        count = kept;
    }
}
