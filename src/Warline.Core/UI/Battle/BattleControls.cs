using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Battle.Clock;

namespace Warline.UI.Battle;

/// <summary>
/// The fight's buttons on the battle panel: pause (and go on), one step while paused, and the three
/// speeds, the chosen one gold; under them "已暂停" while paused and "回放" while a replay plays, and
/// under that the word that a replay of another game version may end otherwise.
/// Shown while the fight runs.
/// </summary>
public sealed class BattleControls : Component
{
    private BattleClock? clock;
    private GameObject? row;
    private GameObject? status;
    private GameObject? notePanel;
    private string? note;

    public void Listen(PanelState holder, BattleClock battleClock)
    {
        clock = battleClock;
        row = gameObject.FindDeep("BattleControls");
        status = gameObject.FindDeep("BattleStatus");
        notePanel = gameObject.FindDeep("BattleNote");
        Wire("PauseButton", battleClock.TogglePause);
        Wire("StepButton", battleClock.StepOnce);
        foreach (var speed in BattleSpeed.Choices) Wire(BattleLayout.SpeedButton(speed), () => battleClock.SetSpeed(speed));
        battleClock.Changed += Refresh;
        holder.FightStarting += () =>
        {
            note = battleClock.playing?.VersionNote();
            row?.SetActive(true);
            Refresh();
        };
        holder.Settled += _ =>
        {
            row?.SetActive(false);
            status?.SetActive(false);
            notePanel?.SetActive(false);
        };
        Refresh();
    }

    private void Wire(string name, Action act) =>
        gameObject.FindDeep(name)?.GetComponent<Button>()?.onClick.AddListener(() => act());

    /// <summary>The pictures and the status line as the clock stands.</summary>
    public void Refresh()
    {
        if (clock == null) return;
        if (gameObject.FindDeep("PauseButton")?.GetComponent<Image>() is { } pause) pause.sprite = clock.paused ? "Battle/ctl_play" : "Battle/ctl_pause";
        if (gameObject.FindDeep("StepButton")?.GetComponent<Image>() is { } step) step.color = clock.paused ? Color.White : new Color(1, 1, 1, 0.45f);
        foreach (var speed in BattleSpeed.Choices)
            if (gameObject.FindDeep(BattleLayout.SpeedButton(speed))?.GetComponent<Image>() is { } image)
                image.sprite = speed == clock.speed ? BattleLayout.GoldButton : BattleLayout.GreyButton;
        var text = clock.replaying ? (clock.paused ? "回放 · 已暂停" : "回放") : clock.paused ? "已暂停" : "";
        var fighting = row?.activeSelf ?? false;
        if (status?.GetComponentInChildren<Text>() is { } line) line.text = text;
        status?.SetActive(text.Length > 0 && fighting);
        if (notePanel?.GetComponentInChildren<Text>() is { } noteLine) noteLine.text = note ?? "";
        notePanel?.SetActive(note != null && fighting);
    }
}
