namespace Warline.UI.Battle.Replay;

/// <summary>
/// One skill the player cast by hand: at which fixed step (the steps run since the fight began), by
/// which of our heroes, which of his skills, and at which point of the field when it is aimed.
/// </summary>
public sealed class ReplayCast
{
    public long step;
    /// <summary>The hero's kind (HeroHuman, HeroOrc, HeroWitch); our side holds one of each at most.</summary>
    public string hero = "";
    /// <summary>The skill's place on the hero's panel, from 0.</summary>
    public int skill;
    /// <summary>Cast at a point (x, y); otherwise at once where the hero stands.</summary>
    public bool aimed;
    public float x;
    public float y;
}
