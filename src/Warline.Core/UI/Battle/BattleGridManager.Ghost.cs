using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.skills;
using Warline.UI.Main;
using Warline.Util;

namespace Warline.UI.Battle;

/// <summary>Summoned ghosts: one column of them, 8 behind the centre line, in front of every placed unit.</summary>
public partial class BattleGridManager
{
    public void PlaceGhost(RoleBase sourceParam, string ghostName)
    {
        if (Ghosts.Asset(ghostName) is not { } prefab) return;
        var script = prefab.Script;
        var ours = sourceParam.HasObject && sourceParam.gameObject.CompareTag(RoleTag.OurSideRole);
        var n = GridMapY / Math.Max(1, script.Size.y);
        var shift = RoleNum.MainDeputy.X;
        for (var i = 0; i < n; i++)
        {
            var row = script.Size.y == 1 ? i : 2 * i + 1;
            if (row >= GridMapY) break;
            var go = Ghosts.Summon(prefab, ours ? ourTransform : enemyTransform);
            GhostPool.Name(go, GhostPool.NameLength);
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

    /// <summary>This battle's summoned ghosts, kept once gone.</summary>
    public GhostPool Ghosts => ghosts ??= new GhostPool(scene);

    private GhostPool? ghosts;

    /// <summary>
    /// As the fight starts, ghosts made ahead for the summoners on the field, enough for the summons
    /// of one summoner's cooling to overlap while earlier ghosts live and rest; and report records
    /// for the summons of the first two minutes.
    /// </summary>
    public void StockGhosts()
    {
        var wanted = new Dictionary<string, (UnitPrefab asset, int ghosts, int lines)>(StringComparer.Ordinal);
        foreach (var side in new[] { ourTransform, enemyTransform })
            foreach (var unit in side.Children)
            {
                if (unit.GetComponent<RoleBase>() is not { } role) continue;
                foreach (var skill in role.skillList)
                {
                    if (skill is not SkillGhostBase summon) continue;
                    if (Ghosts.Asset(summon.GhostName) is not { } prefab) continue;
                    var column = ColumnOf(prefab.Script);
                    // Cooling sped up by the caster's own rate, never taken as faster than a summon a second.
                    var every = MathF.Max(1, summon.CoolingTime / MathF.Max(0.01f, 1 + role.cSkillCooldown));
                    var overlapping = (int)MathF.Ceiling((GhostBase.Survival + GhostPool.Rest) / every) + 1;
                    var (_, ghosts, lines) = wanted.GetValueOrDefault(summon.GhostName);
                    wanted[summon.GhostName] = (prefab, ghosts + Math.Min(overlapping, MostCasts) * column,
                        lines + Math.Min((int)MathF.Ceiling(ReportedSeconds / every), MostCasts) * column);
                }
            }
        var records = 0;
        foreach (var (_, (asset, ghosts, lines)) in wanted)
        {
            Ghosts.Stock(asset, ourTransform, ghosts);
            records += lines;
            // Room in the scene's steps and clocks for them all alive at once.
            scene.Reserve(ghosts);
        }
        if (records > 0) Report.BattleReport.It?.StockLines(records);
    }

    // A bound on the casts one summoner's ghosts are made ahead for, however fast it cools.
    private const int MostCasts = 64;
    // Seconds of the fight whose summons get a report record made ahead.
    private const float ReportedSeconds = 120;

    /// <summary>The ghosts of one summon: a column of the kind's height.</summary>
    private static int ColumnOf(RoleBase script)
    {
        var n = GridMapY / Math.Max(1, script.Size.y);
        var placed = 0;
        for (var i = 0; i < n; i++)
        {
            var row = script.Size.y == 1 ? i : 2 * i + 1;
            if (row >= GridMapY) break;
            placed++;
        }
        return placed;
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
