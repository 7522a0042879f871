using System.Text;
using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Barrier;

/// <summary>The event panel: the events in force, bought or re-drawn for 600 camel coins.</summary>
public sealed partial class BarrierPanel
{
    public const int EventPrice = 600;
    public const string NoEvent = "暂无事件发生";
    public const string ChallengeNote = "说明1：每日前3次击败其他玩家的部队可以获得骆驼币、功勋\n说明2：每日前3次击败魔族军团可以获得骆驼币、功勋、士气\n";

    /// <summary>The event list text as the panel shows it.</summary>
    public static string EventListText(bool demon, BarrierVo vo)
    {
        var text = new StringBuilder();
        if (demon)
        {
            text.Append(ChallengeNote);
            var line = vo.morale < RoleNum.DemonMorale ? "魔族军团来势汹汹！！！守军士气：{0}/{1}\n\n" : "魔族军团节节败退！！！守军士气：{0}/{1}\n\n";
            text.Append(string.Format(line, vo.morale, RoleNum.DemonMorale));
        }
        if (vo.bEventList.Count == 0) text.Append(NoEvent);
        foreach (var e in vo.bEventList)
            text.Append("【").Append(e.chineseName).Append("】\n").Append(e.introduce).Append('\n').Append(e.effect).Append("\n\n");
        return text.ToString();
    }

    public void ShowEvent()
    {
        RefreshEventText();
        _eventPanel?.SetActive(true);
    }

    private void RefreshEventText()
    {
        if (_eventText != null) ScreenLayout.SetScrollText(_eventText, EventListText(_demon, DataManager.It.barrierVo));
    }

    /// <summary>Buys one more random event; nothing while the player is in debt.</summary>
    public void AddEvent()
    {
        var store = DataManager.It;
        if (store.user.gold < 0) return;
        store.EventAdd();
        store.user.gold -= EventPrice;
        AfterPurchase();
    }

    /// <summary>Draws every event again; nothing in debt or without events.</summary>
    public void ResetEvent()
    {
        var store = DataManager.It;
        if (store.user.gold < 0 || store.barrierVo.bEventList.Count == 0) return;
        store.EventReset();
        store.user.gold -= EventPrice;
        AfterPurchase();
    }

    private GameObject? _purchasePanel;
    private Action? _pendingPurchase;

    /// <summary>
    /// Asks before a purchase the rules would make: the price, the coins left after it, and plainly
    /// when the levels will lock. What the rules refuse (in debt, nothing to re-draw) is not asked.
    /// </summary>
    public void AskPurchase(Action purchase)
    {
        var store = DataManager.It;
        var refused = store.user.gold < 0 || (purchase == ResetEvent && store.barrierVo.bEventList.Count == 0);
        if (refused || _purchasePanel == null)
        {
            purchase();
            return;
        }
        _pendingPurchase = purchase;
        var what = purchase == AddEvent ? "新增一个随机战场事件" : "重新抽取全部战场事件";
        var left = store.user.gold - EventPrice;
        var text = $"{what}需要 {EventPrice} 骆驼币。\n现有 {store.user.gold}，购买后剩余 {left}。";
        if (left < 0) text += "\n购买后骆驼币将为负数，所有关卡都会锁定！";
        if (_purchasePanel.FindDeep("PurchaseText")?.GetComponent<Text>() is { } label) label.text = text + "\n确定购买吗？";
        _purchasePanel.SetActive(true);
    }

    private void ConfirmPurchase()
    {
        _purchasePanel?.SetActive(false);
        var purchase = _pendingPurchase;
        _pendingPurchase = null;
        purchase?.Invoke();
    }

    /// <summary>The question before a purchase is open.</summary>
    public bool askingPurchase => _purchasePanel is { activeSelf: true };

    private void AfterPurchase()
    {
        ShowIntroduction();
        ShowButtonImages();
        RefreshEventText();
        // A purchase can leave the lord in debt: the cards lock at once, not at the next visit.
        RefreshCards();
        // The event bought and the coins paid leave together, so a restart finds both or neither.
        DataManager.It.KeepLandVisit();
        UserClient.Update();
    }

    public void ShowButtonImages()
    {
        var store = DataManager.It;
        if (_addImg != null) _addImg.sprite = store.user.gold < 0 ? "Main/button_blank0" : "Main/button_blank1";
        if (_resetImg != null)
            _resetImg.sprite = store.user.gold >= 0 && store.barrierVo.bEventList.Count > 0 ? "Main/button_blank1" : "Main/button_blank0";
    }
}
