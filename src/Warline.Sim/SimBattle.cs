using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;
using Warline.UI.Main;
using Warline.Util;

namespace Warline.Sim;

/// <summary>
/// One battle without a window: a fresh player in a campaign level, every roster kind offered,
/// the enemy and our formation loaded, confirmed, and stepped at a fixed rate until it is decided.
/// </summary>
public static class SimBattle
{
    /// <summary>
    /// Plays one battle with the tables of the assets folder <paramref name="assetsRoot"/> (found as
    /// the game finds it when null). Throws <see cref="ConfigLoadException"/> when the roster table
    /// is missing or not valid JSON: the registry also holds kinds the roster never offers (ghosts).
    /// </summary>
    public static SimResult Run(FormationJson ours, FormationJson enemy, SimOptions options, string? assetsRoot = null)
    {
        StringUtil.Seed(options.seed);
        var store = new DataManager(new SettingsStore(null), new AssetRegistry(assetsRoot));
        // Every kind of the roster is offered, whatever a fresh player would have reached.
        var table = store.LoadTable<RoleConfig>(DataManager.RoleAsset);
        store.roleConfig.roleList.AddRange(table.roleList.Select(r => new RoleItem { englishName = r.englishName, worldId = 0 }));
        // The science table bounds the levels an enemy record may claim.
        store.roleConfig.scienceList.AddRange(table.scienceList);
        var scene = new Scene("Battle", options.seed);
        DataManager.It = store;
        ScenesManager.It = null;
        UnitRegistry.Register(store.assets);
        // Nothing is heard here, but the settlement asks for its clip by path.
        store.assets.RegisterPrefix("Audios/", name => new AudioClipRef("Audios/" + name));
        store.cBarrier = new DataBarrier { barrierType = (int)BarrierType.PvE, isDouble = options.isDouble };
        store.barrierVo = new BarrierVo();
        // The named events stand in the land's list as if they had been drawn there.
        store.barrierVo.bEventList.AddRange(options.events.Select(e => new EventItem { englishName = e }));
        store.formation = enemy;
        try
        {
            BattleSceneBuilder.Build(scene);
            var grid = BattleGridManager.It!;
            var state = PanelState.It!;
            state.skipBookkeeping = true;
            grid.LoadOurFormation(ours);
            PanelPreparation.It!.OnConfirmButton();
            var field = OnField(grid);
            var ticks = 0L;
            var maxTicks = options.MaxTicks;
            while (!Decided(state) && ticks < maxTicks)
            {
                scene.Step(options.dt);
                ticks++;
            }
            var panel = PanelInBattle.It!;
            return new SimResult
            {
                outcome = Decided(state) ? state.CState.ToString() : "Timeout",
                seconds = (float)Math.Round(ticks * (double)options.dt, 4),
                ticks = ticks,
                ourWall = new SimWall { hp = panel.ourWallCurrentHp, max = panel.ourWallMaxHp },
                enemyWall = new SimWall { hp = panel.enemyWallCurrentHp, max = panel.enemyWallMaxHp },
                units = field.Select(f => new SimUnit
                {
                    name = f.role.EnglishName,
                    side = f.ours ? "our" : "enemy",
                    hp = MathF.Max(0, f.role.cHealthPoints),
                    max = f.role.maxHealthPoints,
                    alive = !RoleUtil.IsDead(f.role),
                }).ToList(),
            };
        }
        finally
        {
            scene.Unload();
        }
    }

    private static bool Decided(PanelState state) => state.CState is BattleStateType.Victory or BattleStateType.Lose;

    /// <summary>Every unit of either side on the field at confirm, ours first, in placement order.</summary>
    private static List<(RoleBase role, bool ours)> OnField(BattleGridManager grid)
    {
        var list = new List<(RoleBase, bool)>();
        foreach (var (container, ours) in new[] { (grid.ourTransform, true), (grid.enemyTransform, false) })
            foreach (var child in container.Children)
                if (child.GetComponent<RoleBase>() is { } role && role.RoleType != RoleType.Ghost) list.Add((role, ours));
        return list;
    }
}
