using Warline.Config;
using Warline.UI.Battle;

namespace Warline.roles;

/// <summary>The units of a unit's own side as the battle-state holder last counted them.</summary>
internal static class SideUnits
{
    /// <summary>The living units of the side's list; the asking unit is always among them.</summary>
    public static List<RoleBase> Of(RoleBase self)
    {
        var state = PanelState.It;
        var list = state == null ? null
            : self.gameObject.CompareTag(RoleTag.OurSideRole) ? state.ourSideRoleList : state.enemySideRoleList;
        var result = new List<RoleBase>();
        if (list != null)
            foreach (var go in list)
            {
                if (go.destroyed) continue;
                var unit = go.GetComponent<RoleBase>();
                if (unit != null) result.Add(unit);
            }
        // A unit that joined after the last count (a summons) still counts itself.
        if (!result.Contains(self)) result.Add(self);
        return result;
    }
}
