using Warline.Config;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>
/// What the settlement says under its picture: why a battle was lost, what a victory brought (the level
/// passed, a new battle event), and what the fallen cost. Battles that book nothing (replays, re-runs)
/// tell only how they ended.
/// </summary>
public static class SettlementSummary
{
    public const string WallFell = "失败原因：我方城墙被攻破";
    public const string NoUnitsLeft = "失败原因：我方已无可战之兵";
    public const string CamelFell = "失败原因：守护的骆驼倒下了";
    public const string FreeBattle = "自由战斗：不获得奖励";
    public const string Developer = "开发者模式：不计进度";
    public const string Again = "此关此前已通过，本次不计进度";
    public const string Reported = "胜利已上报，奖励由服务器发放（每日前3次）";
    public const string NoneFell = "无人阵亡";

    /// <summary>What was in hand when the fight began, to tell what the battle changed.</summary>
    public readonly record struct AtFight(int gold, int events, int finished);

    public static string Text(BattleStateType outcome, AtFight before)
    {
        var lines = new List<string>();
        if (outcome == BattleStateType.Lose) lines.Add(LossReason());
        var store = DataManager.Exists ? DataManager.It : null;
        if (store == null || !BattleData.Bookkeeping) return string.Join("\n", lines);
        if (outcome == BattleStateType.Victory) lines.Add(Won(store, before));
        var cost = before.gold - store.user.gold;
        lines.Add(cost > 0 ? $"阵亡士兵抚恤 {cost} 骆驼币，剩余 {store.user.gold} 骆驼币" : NoneFell);
        return string.Join("\n", lines.Where(l => l.Length > 0));
    }

    /// <summary>Which of the rules' three ways to lose it was: the wall, the last unit, or the guarded camel.</summary>
    private static string LossReason()
    {
        if (PanelInBattle.It is { } panel && panel.ourWallCurrentHp <= 0) return WallFell;
        if (PanelState.It is { ourSideRoleList.Count: 0 }) return NoUnitsLeft;
        return CamelFell;
    }

    private static string Won(DataManager store, AtFight before)
    {
        if (DataManager.GetDevOpen()) return Developer;
        if (ScenesManager.FromMain()) return FreeBattle;
        if (BattleData.Type != BarrierType.PvE) return Reported;
        if (BattleData.FinishBarrier <= before.finished) return Again;
        var line = $"第{BattleData.Barrier.index + 1}关已通过";
        var events = store.barrierVo.bEventList;
        if (events.Count > before.events) line += $"，新的战场事件：【{events[^1].chineseName}】";
        return line;
    }
}
