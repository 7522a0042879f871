using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Main;
using Warline.Util;

namespace Warline.UI.Battle;

/// <summary>Summoned ghosts: one column of them, 8 behind the centre line, in front of every placed unit.</summary>
public partial class BattleGridManager
{
    public void PlaceGhost(RoleBase sourceParam, string ghostName)
    {
        var asset = DataManager.Exists ? DataManager.It.LoadAsset<IPrefab>("Roles/" + ghostName) : null;
        if (asset is not UnitPrefab prefab) return;
        var script = prefab.Script;
        var ours = sourceParam.HasObject && sourceParam.gameObject.CompareTag(RoleTag.OurSideRole);
        var n = GridMapY / Math.Max(1, script.Size.y);
        var shift = RoleNum.MainDeputy.X;
        for (var i = 0; i < n; i++)
        {
            var row = script.Size.y == 1 ? i : 2 * i + 1;
            if (row >= GridMapY) break;
            var go = asset.Instantiate(scene, ours ? ourTransform : enemyTransform);
            go.name = StringUtil.RandomString(16);
            go.tag = ours ? RoleTag.OurSideRole : RoleTag.EnemySideRole;
            var ghost = go.GetComponent<RoleBase>()!;
            Report.BattleReport.It?.Summoned(ghost, sourceParam);
            var anchor = ourGrid[0][row];
            CellsAt(anchor.worldPos, ghost, ghostCells);
            var y = MeanY(ghostCells);
            var offset = ghost.Offset;
            if (ours) go.transform.localPosition = new Vector3(offset.X - shift, y + offset.Y, 0);
            else
            {
                go.transform.localPosition = new Vector3(shift - offset.X, y + offset.Y, 0);
                var s = go.transform.localScale;
                go.transform.localScale = s with { X = -MathF.Abs(s.X) };
            }
            go.sortingOrder = (int)MathF.Floor(100 - y);
        }
    }

    // The cells a ghost stands on, found again for each ghost of a summon.
    private readonly List<BattleGrid> ghostCells = new(4);

    // The cells' mean height as LINQ's Average gives it (summed in double), without its enumerator.
    private static float MeanY(List<BattleGrid> cells)
    {
        double sum = 0;
        for (var i = 0; i < cells.Count; i++) sum += cells[i].worldPos.Y;
        return (float)(sum / cells.Count);
    }
}
