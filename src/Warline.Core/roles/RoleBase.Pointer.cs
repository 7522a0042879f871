/*
 * Hovering picks the unit the battle panel refers to and, during preparation, previews a placement
 * at its position; clicking removes one of the player's units, in preparation only.
 */
using Warline.Config;
using Warline.Platform.UI;
using Warline.UI.Battle;

namespace Warline.roles;

/// <summary>The pointer over a unit: inspecting it, previewing a placement over it, removing it.</summary>
public abstract partial class RoleBase : IPointerEnterHandler, IPointerClickHandler
{
    public virtual void OnPointerEnter()
    {
        var grid = BattleGridManager.It;
        // Leaving here keeps the panel on its previous unit, so fog reveals nothing.
        if (grid != null && grid.HiddenByFog(transform.position)) return;
        if (PanelInBattle.It != null) PanelInBattle.It.roleScript = this;
        if (PanelState.It?.CState == BattleStateType.Preparation) grid?.PlaceRolePre(transform.position);
    }

    public virtual void OnPointerClick()
    {
        if (PanelState.It?.CState != BattleStateType.Preparation) return;
        // The type is checked as well as the tag because ObstacleCamel carries the player's tag
        // yet must stay.
        if (!gameObject.CompareTag(RoleTag.OurSideRole) || RoleType == RoleType.Obstacle) return;
        BattleGridManager.It?.DestroyRole(gameObject);
        PanelInBattle.It?.HideIntroductionPanel();
    }
}
