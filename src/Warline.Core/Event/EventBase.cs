using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Event;

/// <summary>
/// A battle event drawn on a land: a stateless rule change that acts when the preparation panel
/// builds its cards, or just before combat. Each event class overrides exactly one of the two.
/// </summary>
public class EventBase
{
    /// <summary>While the preparation panel builds its cards: a ban event adds unit names to its ban list.</summary>
    public virtual void Preparation() { }

    /// <summary>Just before combat: changes the current statistics of matching units of both sides.</summary>
    public virtual void PreBattle() { }

    /// <summary>Appends unit names, in order, to the preparation panel's ban list.</summary>
    protected static void Ban(params IEnumerable<string> names) => PanelPreparation.It?.banList.AddRange(names);

    /// <summary>The seven level names of a soldier family: "Archer01" to "Archer07".</summary>
    protected static IEnumerable<string> Levels(string family) => Enumerable.Range(1, 7).Select(n => $"{family}{n:00}");

    /// <summary>The units of both sides as last counted: the player's list first, then the enemy's.</summary>
    protected static List<RoleBase> BothSides()
    {
        var units = new List<RoleBase>();
        var state = PanelState.It;
        if (state == null) return units;
        foreach (var go in state.ourSideRoleList.Concat(state.enemySideRoleList))
            if (!go.destroyed && go.GetComponent<RoleBase>() is { } unit) units.Add(unit);
        return units;
    }

    /// <summary>Applies the change once to every unit of both sides that meets the condition.</summary>
    protected static void ForEach(Func<RoleBase, bool> condition, Action<RoleBase> change)
    {
        foreach (var unit in BothSides())
            if (condition(unit)) change(unit);
    }
}
