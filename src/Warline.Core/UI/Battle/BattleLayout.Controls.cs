using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Battle.Clock;

namespace Warline.UI.Battle;

/// <summary>The fight's speed, pause and step buttons beside 退出, and the settlement's replay and re-run.</summary>
public static partial class BattleLayout
{
    /// <summary>The button that chooses a speed.</summary>
    public static string SpeedButton(int speed) => "Speed" + speed;

    /// <summary>A row left of 退出: pause, step, ×1, ×2, ×4; under it what the fight is doing (paused, a replay).</summary>
    internal static void Controls(GameObject root)
    {
        var row = UiBuild.Image(root, "BattleControls", Canvas.Width - 450, -190, 390, 76, PanelSprite);
        UiBuild.Button(row, "PauseButton", 40, -38, 64, 64, "Battle/ctl_pause");
        UiBuild.Button(row, "StepButton", 110, -38, 64, 64, "Battle/ctl_step");
        for (var i = 0; i < BattleSpeed.Choices.Length; i++)
            UiBuild.Button(row, SpeedButton(BattleSpeed.Choices[i]), 190 + 70 * i, -38, 64, 64, GreyButton, "×" + BattleSpeed.Choices[i], 26);
        var status = UiBuild.Image(root, "BattleStatus", Canvas.Width - 450, -262, 390, 56, PanelSprite);
        var line = UiBuild.Text(status, "StatusText", 195, -28, 370, 50, "", 30).GetComponent<Text>()!;
        line.color = new Color(1, 0.84f, 0.3f, 1);
        line.outline = true;
        var note = UiBuild.Image(root, "BattleNote", Canvas.Width - 450, -340, 390, 88, PanelSprite);
        UiBuild.Text(note, "NoteText", 195, -44, 370, 80, "", 22).GetComponent<Text>()!.outline = true;
        row.SetActive(false);
        status.SetActive(false);
        note.SetActive(false);
    }

    /// <summary>回放 left and 调整再战 right of 确定; the results before and after a re-run on the right.</summary>
    internal static void SettlementReplay(GameObject root)
    {
        UiBuild.Button(root, "ReplayButton", 960 - 400, -820, 240, 84, GreyButton, "回放", 32);
        UiBuild.Button(root, "RerunButton", 960 + 400, -820, 240, 84, GreyButton, "调整再战", 32);
        var compare = UiBuild.Image(root, "RerunPanel", 1650, -400, 470, 340, PanelSprite);
        UiBuild.Text(compare, "RerunTitle", 235, -36, 440, 44, "调整前后", 30);
        var before = UiBuild.Text(compare, "RerunBefore", 125, -195, 210, 260, "", 24, TextAnchor.UpperLeft);
        var after = UiBuild.Text(compare, "RerunAfter", 350, -195, 210, 260, "", 24, TextAnchor.UpperLeft);
        after.GetComponent<Text>()!.color = new Color(1, 0.84f, 0.3f, 1);
        before.GetComponent<Text>()!.outline = true;
        after.GetComponent<Text>()!.outline = true;
        compare.SetActive(false);
    }
}
