using Warline.Platform;

namespace Warline.Flight;

/// <summary>An effect whose clip's events strike, and that goes when the clip ends.</summary>
public interface IStrikesOnClip : IEndsWithClip
{
    void Attack(TrackEntry trackEntry, ClipEvent e);
}
