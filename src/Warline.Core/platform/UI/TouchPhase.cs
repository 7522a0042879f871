namespace Warline.Platform.UI;

/// <summary>The phase of one finger on a touch screen.</summary>
public enum TouchPhase { Began = 0, Moved = 1, Stationary = 2, Ended = 3, Canceled = 4 }
