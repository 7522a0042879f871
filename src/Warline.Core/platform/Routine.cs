using System.Collections;

namespace Warline.Platform;

/// <summary>A delayed routine resumed between frames; it yields null (next frame) or a <see cref="WaitForSeconds"/>.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private float waitLeft;
    internal readonly Component? owner;

    internal Routine(IEnumerator body, Component? owner)
    {
        stack.Push(body);
        this.owner = owner;
    }

    public bool finished { get; private set; }

    public void Stop() => finished = true;

    /// <summary>Returns false when the routine has ended.</summary>
    internal bool Resume(float now, float dt)
    {
        if (finished) return false;
        if (owner != null && (owner.destroyed || !owner.HasObject)) { finished = true; return false; }
        if (waitLeft > 0)
        {
            waitLeft -= dt;
            if (waitLeft > 1e-6f) return true;
        }
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext()) { stack.Pop(); continue; }
            switch (top.Current)
            {
                case WaitForSeconds w:
                    waitLeft = w.seconds;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return true;
            }
        }
        finished = true;
        return false;
    }
}

/// <summary>Suspends a routine for seconds of frame time.</summary>
public sealed record WaitForSeconds(float seconds);
