using System.Collections;

namespace Warline.Platform;

/// <summary>
/// A delayed routine: its body runs at once up to its first yield, then resumes between frames.
/// It yields null (next frame), a <see cref="WaitForSeconds"/> (that much frame time) or a nested routine body.
/// </summary>
public sealed class Routine
{
    private const float Epsilon = 1e-5f;
    // The body, and the routines it nested above it (made only when it nests one).
    private IEnumerator? body;
    private Stack<IEnumerator>? nested;
    private float resumeAt;
    private long steppedFrame = -1;
    internal Component? owner;
    /// <summary>Started by the scene for the rules and handed to nobody: the scene takes it back when it ends.</summary>
    internal bool kept;
    /// <summary>Its body is running: it cannot be handed out again yet.</summary>
    internal bool busy;

    internal Routine(IEnumerator body, Component? owner)
    {
        this.body = body;
        this.owner = owner;
    }

    /// <summary>Starts a kept routine that ended over again, as new, on another body.</summary>
    internal void Restart(IEnumerator newBody, Component? newOwner)
    {
        body = newBody;
        owner = newOwner;
        nested?.Clear();
        resumeAt = 0;
        steppedFrame = -1;
        finished = false;
    }

    /// <summary>An ended routine lets go of its body and owner while it waits in the scene's spares.</summary>
    internal void Release()
    {
        body = null;
        owner = null;
        nested?.Clear();
    }

    public bool finished { get; private set; }

    public void Stop() => finished = true;

    /// <summary>Runs the body until it waits; false when the routine has ended.</summary>
    internal bool Resume(float now, long frame)
    {
        busy = true;
        var going = Step(now, frame);
        busy = false;
        return going;
    }

    private bool Step(float now, long frame)
    {
        if (finished) return false;
        if (owner != null && (owner.destroyed || !owner.HasObject)) { finished = true; return false; }
        if (frame == steppedFrame || now + Epsilon < resumeAt) return true;
        steppedFrame = frame;
        while (nested is { Count: > 0 } || body != null)
        {
            var inner = nested is { Count: > 0 };
            var top = inner ? nested!.Peek() : body!;
            if (!top.MoveNext())
            {
                if (inner) nested!.Pop();
                else body = null;
                continue;
            }
            switch (top.Current)
            {
                case WaitForSeconds w:
                    resumeAt = now + w.seconds;
                    return true;
                case IEnumerator deeper:
                    (nested ??= new Stack<IEnumerator>()).Push(deeper);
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
