using Warline.Platform;

namespace Warline.Flight;

/// <summary>An effect that goes when its clip (or a child's) ends.</summary>
public interface IEndsWithClip
{
    void Complete(TrackEntry trackEntry);
}
