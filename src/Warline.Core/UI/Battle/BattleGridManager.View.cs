using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.UI.Battle;

/// <summary>The main and deputy view of a two-formation level, and clearing the field.</summary>
public partial class BattleGridManager
{
    private static float DeputyShift => RoleNum.MainDeputy.X;

    /// <summary>Brings the deputy formations onto the visible grids (and the main ones out of view).</summary>
    public void ShowDeputy()
    {
        if (currMain)
        {
            currMain = false;
            Shift(ourRoleList, -DeputyShift, DeputyShift);
            Shift(enemyRoleList, DeputyShift, -DeputyShift);
        }
        trapTransform.SetActive(false);
    }

    /// <summary>Brings the main formations back into view: the battle's view.</summary>
    public void ShowMain()
    {
        if (!currMain)
        {
            currMain = true;
            Shift(ourRoleList, DeputyShift, -DeputyShift);
            Shift(enemyRoleList, -DeputyShift, DeputyShift);
        }
        trapTransform.SetActive(true);
    }

    private static void Shift(List<BattleRole> list, float mainShift, float deputyShift)
    {
        foreach (var entry in list)
        {
            if (entry.role.destroyed) continue;
            var p = entry.role.transform.localPosition;
            entry.role.transform.localPosition = p + new Vector3(entry.inMain ? mainShift : deputyShift, 0, 0);
        }
    }

    public void CleanOurGridList()
    {
        Clean(ourTransform);
        ourRoleList = new List<BattleRole>();
    }

    public void CleanEnemyGridList()
    {
        Clean(enemyTransform);
        enemyRoleList = new List<BattleRole>();
    }

    public void CleanTrapList()
    {
        Clean(trapTransform);
        trapList = new List<BattleRole>();
    }

    private static void Clean(GameObject container)
    {
        foreach (var child in container.Children.ToArray()) Discard(child);
    }
}
