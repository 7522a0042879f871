using Warline.Config;
using Warline.roles;
using Warline.Util;

namespace Warline.UI.Battle;

/// <summary>A unit of either side, read as it stands now.</summary>
public sealed class BattleUnit(RoleBase role, bool ours)
{
    public RoleBase role { get; } = role;
    public bool ours { get; } = ours;
    public string name => role.EnglishName;
    /// <summary>The health left, never below 0.</summary>
    public float hp => MathF.Max(0, role.cHealthPoints);
    public float max => role.maxHealthPoints;
    public bool alive => !RoleUtil.IsDead(role);
    /// <summary>The skill casts it started.</summary>
    public int skillCasts => role.skillCasts;

    /// <summary>Every unit of either side on the field now, ours first, in placement order; summoned ghosts are left out.</summary>
    public static List<BattleUnit> OnField(BattleGridManager g)
    {
        var list = new List<BattleUnit>();
        foreach (var (container, ours) in new[] { (g.ourTransform, true), (g.enemyTransform, false) })
            foreach (var child in container.Children)
                if (child.GetComponent<RoleBase>() is { } role && role.RoleType != RoleType.Ghost) list.Add(new BattleUnit(role, ours));
        return list;
    }
}
