/*
 * Builds the leave-battle question as one dimmer object holding the box, its text and two buttons;
 * InBattle calls it last, after the panel's other controls.
 */
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>The question before leaving a running battle, over the whole field.</summary>
public static partial class BattleLayout
{
    internal static void QuitAsk(GameObject root)
    {
        var dim = ScreenLayout.Dimmer(root, "QuitAsk");
        var box = UiBuild.Image(dim, "QuitAskBox", 960, -520, 860, 380, PanelSprite);
        UiBuild.Text(box, "QuitAskText", 430, -130, 780, 170, QuitQuestion.Question, 30).GetComponent<Text>()!.outline = true;
        // Centres 250 and 610 lie 180 either side of the box's middle, 430, leaving 120 between
        // the buttons.
        UiBuild.Button(box, "QuitYes", 250, -300, 240, 80, GoldButton, "退出战斗", 30);
        UiBuild.Button(box, "QuitNo", 610, -300, 240, 80, GreyButton, "继续战斗", 30);
        // Added last, once the text and both buttons exist under the dimmer.
        dim.AddComponent(new QuitQuestion());
    }
}
