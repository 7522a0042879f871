using System.Globalization;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Battle.Replay;

/// <summary>
/// The settlement's 回放 (watch the battle again) and 调整再战 (fight it again with our formation open
/// to change), and after a re-run the result before it beside the new one.
/// </summary>
public sealed class SettlementReplay : Component
{
    private ReplayRecorder? recorder;

    public void Listen(ReplayRecorder battleRecorder)
    {
        recorder = battleRecorder;
        gameObject.FindDeep("ReplayButton")?.GetComponent<Button>()?.onClick.AddListener(OnReplayButton);
        gameObject.FindDeep("RerunButton")?.GetComponent<Button>()?.onClick.AddListener(OnRerunButton);
        battleRecorder.Recorded += Show;
    }

    private static BattleReplay? Last => DataManager.Exists ? DataManager.It.lastReplay : null;

    public void OnReplayButton()
    {
        if (Last is { } replay) BattleVisits.Replay(replay, fromSettlement: true);
    }

    public void OnRerunButton()
    {
        if (Last is { } replay) BattleVisits.Rerun(replay);
    }

    private void Show(BattleReplay record)
    {
        var panel = gameObject.FindDeep("RerunPanel");
        var previous = DataManager.Exists ? DataManager.It.rerunPrevious : null;
        var now = recorder?.lastOutcome;
        if (panel == null || previous == null || now == null) return;
        if (panel.FindDeep("RerunBefore")?.GetComponent<Text>() is { } before) before.text = "调整前\n" + Describe(previous);
        if (panel.FindDeep("RerunAfter")?.GetComponent<Text>() is { } after) after.text = "调整后\n" + Describe(now);
        panel.SetActive(true);
    }

    /// <summary>Outcome, time, both walls and the units left, one a line.</summary>
    public static string Describe(ReplayOutcome o)
    {
        var c = CultureInfo.InvariantCulture;
        var outcome = o.outcome switch { "Victory" => "胜利", "Lose" => "失败", _ => "未分胜负" };
        return string.Join("\n",
            outcome,
            string.Format(c, "用时 {0:0.0} 秒", o.seconds),
            string.Format(c, "我方城墙\n  {0:0}/{1:0}", o.ourWall.hp, o.ourWall.max),
            string.Format(c, "敌方城墙\n  {0:0}/{1:0}", o.enemyWall.hp, o.enemyWall.max),
            string.Format(c, "我方剩余 {0}", o.OursLeft),
            string.Format(c, "敌方剩余 {0}", o.EnemiesLeft));
    }
}
