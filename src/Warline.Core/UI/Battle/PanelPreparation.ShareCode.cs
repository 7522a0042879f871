using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>
/// Formation share codes: "复制阵型码" puts the arrangement on the clipboard as a code; Ctrl+V, or the
/// code field of the slot panel, places a code's formation through the loading of the player's own
/// formation, so the offered kinds, the bans and the hero limit hold. A text that is no good code
/// places nothing and says why.
/// </summary>
public partial class PanelPreparation
{
    public const string CodeCopiedMessage = "阵型码已复制到剪贴板（{0}个字符）";
    public const string CodeEmptyFieldMessage = "阵型为空，没有可复制的阵型码";
    public const string ClipboardRefusedMessage = "无法写入剪贴板";
    public const string ClipboardEmptyMessage = "剪贴板是空的，没有阵型码";
    public const string ClipboardOtherMessage = "剪贴板里的不是阵型码";
    public const string NoCodeMessage = "请输入阵型码";
    public const string CodePlacedMessage = "已按阵型码摆放{0}个单位";
    public const string CodeSkippedMessage = "已按阵型码摆放{0}个单位，{1}个未摆放（未开放、被禁用或超出英雄上限）";

    /// <summary>What the panel says of a refused code, by its fault.</summary>
    public static string RefusalMessage(ShareCodeFault fault) => fault switch
    {
        ShareCodeFault.Truncated => "阵型码不完整，可能没有复制全，未摆放",
        ShareCodeFault.Edited => "阵型码校验不符，可能被改动过，未摆放",
        ShareCodeFault.UnknownVersion => "阵型码的版本无法识别，未摆放",
        ShareCodeFault.TooLarge => "阵型码过长（超过1 MiB），未摆放",
        ShareCodeFault.NotAFormation => "阵型码里不是阵型，未摆放",
        _ => "这不是阵型码",
    };

    public InputField? shareCodeField;

    private void WireShareCode()
    {
        On("ButtonPanel/FmShareButton", OnShareButton);
        shareCodeField = Child("FormationPanel/ShareCodeField")?.GetComponent<InputField>();
        On("FormationPanel/ShareCodeButton", () => PlaceCode(shareCodeField?.text, fromClipboard: false));
    }

    protected internal override void Update()
    {
        // A focused field takes the paste as typed text (the host types it); only then is it not a code for the field.
        if (Input.GetKeyDown(Keys.Paste) && UiActions.Focused(scene) == null) PasteCode();
        ShowCardRow();
    }

    private static IClipboard? Clipboard => DataManager.Exists ? DataManager.It.clipboard : null;

    /// <summary>Puts the share code of the current arrangement (both formations) on the clipboard.</summary>
    public void OnShareButton()
    {
        var grid = BattleGridManager.It;
        if (grid == null) return;
        var arrangement = FormationShareCode.Arrangement(grid.SaveFormationJson());
        if (arrangement.mList.Count == 0 && arrangement.dList.Count == 0)
        {
            Say(CodeEmptyFieldMessage);
            return;
        }
        var code = FormationShareCode.Encode(arrangement);
        Say(Clipboard?.SetText(code) == true ? string.Format(CodeCopiedMessage, code.Length) : ClipboardRefusedMessage);
    }

    /// <summary>Places the formation of the code on the clipboard (Ctrl+V in the panel).</summary>
    public void PasteCode() => PlaceCode(Clipboard?.GetText(), fromClipboard: true);

    private void PlaceCode(string? text, bool fromClipboard)
    {
        var grid = BattleGridManager.It;
        if (grid == null) return;
        if (string.IsNullOrWhiteSpace(text))
        {
            Say(fromClipboard ? ClipboardEmptyMessage : NoCodeMessage);
            return;
        }
        if (fromClipboard && !FormationShareCode.LooksLikeCode(text) && text.Length <= FormationShareCode.MaxSize)
        {
            Say(ClipboardOtherMessage);
            return;
        }
        if (!FormationShareCode.TryDecode(text, out var record, out var refusal))
        {
            Log.Warn($"share code refused: {refusal!.Message}");
            Say(RefusalMessage(refusal.fault));
            return;
        }
        grid.LoadOurFormation(record);
        var wanted = record!.mList.Count + (BattleData.IsDouble ? record.dList.Count : 0);
        var placed = grid.ourRoleList.Count(e => e.role.tag == RoleTag.OurSideRole);
        Say(placed >= wanted ? string.Format(CodePlacedMessage, placed) : string.Format(CodeSkippedMessage, placed, wanted - placed));
    }

    private static void Say(string message) => PanelInBattle.It?.ShowIntroductionPanel(message, true);
}
