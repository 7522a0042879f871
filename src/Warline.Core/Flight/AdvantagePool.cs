using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>The pool of advantage marks shown over enemy units while a card is chosen.</summary>
public sealed class AdvantagePool : BasePool<Advantage>
{
    [ThreadStatic] private static AdvantagePool? it;

    public static AdvantagePool? It => it;

    public override int DefaultSize => 10;
    public override int MaxSize => 100;
    protected override string ItemPath => "Battle/Advantage";

    protected internal override void Awake()
    {
        it = this;
        base.Awake();
    }

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    protected override void Bind(Advantage item) => item._deactivateAction = Release;

    /// <summary>Marks the enemy unit with respect to the kind about to be placed.</summary>
    public void SetItem(RoleBase sourceParam, GameObject targetParam) => Get().SetItem(sourceParam, targetParam);
}
