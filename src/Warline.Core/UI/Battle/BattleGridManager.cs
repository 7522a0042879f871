using Warline.Platform;

namespace Warline.UI.Battle;

/// <summary>The battle-grid manager: the unit containers of both sides and the traps.</summary>
public partial class BattleGridManager : Component
{
    [ThreadStatic] private static BattleGridManager? it;

    public static BattleGridManager? It => it;

    public GameObject ourTransform = null!;
    public GameObject enemyTransform = null!;
    public GameObject trapTransform = null!;

    protected internal override void Awake()
    {
        it = this;
        ourTransform = gameObject.scene.Find("ourTransform") ?? gameObject.scene.CreateObject("ourTransform");
        enemyTransform = gameObject.scene.Find("enemyTransform") ?? gameObject.scene.CreateObject("enemyTransform");
        trapTransform = gameObject.scene.Find("trapTransform") ?? gameObject.scene.CreateObject("trapTransform");
    }

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }
}
