namespace Warline.UI.Battle.Replay;

/// <summary>A unit that was on the field when the fight began, as it ended.</summary>
public sealed class ReplayUnit
{
    public string name = "";
    /// <summary>"our" or "enemy".</summary>
    public string side = "";
    public float hp;
    public float max;
    public bool alive;
    /// <summary>The skill casts it started.</summary>
    public int skillCasts;
}
