using Warline.Platform;

namespace Warline.UI.Battle;

/// <summary>The battlefield background in use; some units fight differently on some grounds.</summary>
public class BattleBgManager : Component
{
    [ThreadStatic] private static BattleBgManager? it;

    public static BattleBgManager? It => it;

    /// <summary>Name of the background picture in use ("bg_ice" ...).</summary>
    public string battlefield = "";

    /// <summary>The picture shown: "Battle/" + the name.</summary>
    public string sprite = "";

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    public void ChangeBg(string imgName)
    {
        sprite = "Battle/" + imgName;
        battlefield = imgName;
        if (gameObject.GetComponent<SpriteRenderer>() is { } renderer) renderer.sprite = sprite;
    }
}
