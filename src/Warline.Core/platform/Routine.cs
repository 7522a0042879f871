using System.Collections;

namespace Warline.Platform;

/// <summary>
/// A delayed routine: its body runs at once up to its first yield, then resumes between frames.
/// It yields null (next frame), a <see cref="WaitForSeconds"/> (that much frame time) or a nested routine body.
/// </summary>
public sealed class Routine
{
    private const float Epsilon = 1e-5f;
    private readonly Stack<IEnumerator> stack = new();
    private float resumeAt;
    private long steppedFrame = -1;
    internal readonly Component? owner;

    internal Routine(IEnumerator body, Component? owner)
    {
        stack.Push(body);
        this.owner = owner;
    }

    public bool finished { get; private set; }

    public void Stop() => finished = true;

    /// <summary>Runs the body until it waits; false when the routine has ended.</summary>
    internal bool Resume(float now, long frame)
    {
        if (finished) return false;
        if (owner != null && (owner.destroyed || !owner.HasObject)) { finished = true; return false; }
        if (frame == steppedFrame || now + Epsilon < resumeAt) return true;
        steppedFrame = frame;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext()) { stack.Pop(); continue; }
            switch (top.Current)
            {
                case WaitForSeconds w:
                    resumeAt = now + w.seconds;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    resumeAt = now;
                    return true;
            }
        }
        finished = true;
        return false;
    }
}

/// <summary>Suspends a routine for seconds of frame time.</summary>
public sealed record WaitForSeconds(float seconds);
