using System.Text.Json;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Barrier;

/// <summary>One level card of the level panel: PvE, another player's defence, or the demon army.</summary>
public sealed class BarrierCard : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const string Poor = "穷得叮当响，士兵们不愿意为你卖命了！";
    public const string DemonText = "魔族入侵！魔族入侵！魔族入侵！";
    public const string SelfText = "别玩自己了，老兄！";
    public const string PlayerText = "赶快出击吧！英雄正无聊地打牌呢！";
    public const string BrokenText = "关卡数据损坏，无法出战";
    public const string EarlierFirst = "先完成前面的关卡";

    /// <summary>Why a closed card does not open, said when it is clicked.</summary>
    public string lockedReason = "";

    public DataBarrier _dataBarrier = new();
    public bool isActive;
    /// <summary>The description shown while the pointer is over the card.</summary>
    public string introduce = "";

    /// <summary>The card's picture name under "World/".</summary>
    public string picture { get; private set; } = "";

    protected internal override void Awake() => gameObject.GetComponent<Button>()?.onClick.AddListener(OnBarrierClick);

    public void InitPvE(DataBarrier itemJson, int i)
    {
        itemJson.introduce = (itemJson.introduce ?? "").Replace("\\n", "\n");
        itemJson.barrierType = (int)BarrierType.PvE;
        itemJson.index = i;
        Show(itemJson, itemJson.introduce);
        var finish = DataManager.It.barrierVo.finishBarrier;
        if (DataManager.GetDevOpen())
        {
            isActive = true;
            SetPicture("barrier_unlock");
        }
        else
        {
            isActive = i <= finish;
            if (!isActive) lockedReason = EarlierFirst;
            SetPicture(i > finish ? "barrier_lock" : i == finish ? "barrier_unlock" : "barrier_finish");
        }
        CheckGold();
    }

    public void InitPvP(DataBarrier itemJson)
    {
        itemJson.barrierType = (int)BarrierType.PvP;
        var self = itemJson.id == DataManager.It.user.id;
        Show(itemJson, self ? SelfText : PlayerText);
        isActive = !self;
        if (self) lockedReason = SelfText;
        SetPicture("barrier_player");
        CheckGold();
    }

    public void InitDemon(DataBarrier itemJson)
    {
        itemJson.barrierType = (int)BarrierType.Demon;
        Show(itemJson, DemonText);
        isActive = true;
        SetPicture("barrier_demon");
        CheckGold();
    }

    private void Show(DataBarrier itemJson, string text)
    {
        _dataBarrier = itemJson;
        introduce = text;
        if (gameObject.Find("Label")?.GetComponent<Text>() is { } label) label.text = itemJson.chineseName ?? "";
    }

    /// <summary>Soldiers do not fight for a lord in debt: every card locks until money arrives.</summary>
    private void CheckGold()
    {
        if (DataManager.It.user.gold >= 0) return;
        introduce = Poor;
        isActive = false;
        lockedReason = $"{Poor}\n骆驼币为 {DataManager.It.user.gold}，回到正数后关卡才会开放";
        SetPicture("barrier_lock");
    }

    private void SetPicture(string name)
    {
        picture = name;
        if (gameObject.GetComponent<Image>() is { } image) image.sprite = "World/" + name;
    }

    public void OnPointerEnter() => BarrierPanel.It?.ShowIntroduction(_dataBarrier.chineseName ?? "", introduce);

    public void OnPointerExit() => BarrierPanel.It?.ShowIntroduction();

    /// <summary>Starts the battle of this level.</summary>
    public void OnBarrierClick()
    {
        if (!isActive)
        {
            BarrierPanel.It?.ShowIntroduction(_dataBarrier.chineseName ?? "", lockedReason);
            return;
        }
        var store = DataManager.It;
        var enemy = ReadFormation(_dataBarrier.barrierData);
        if (enemy == null)
        {
            // A stored level that is no formation would be an empty field: a free victory. Refuse it.
            BarrierPanel.It?.ShowIntroduction(_dataBarrier.chineseName ?? "", BrokenText);
            return;
        }
        store.cBarrier = _dataBarrier;
        store.formation = enemy;
        store.occupy = false;
        ScenesManager.It?.LoadScene(ScenesManager.SceneBattle);
    }

    /// <summary>The level's formation record; an empty level an empty record, unreadable text none.</summary>
    public static FormationJson? ReadFormation(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new FormationJson();
        try
        {
            return FormationJson.Parse(text);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Warn($"level formation refused: {e.Message}");
            return null;
        }
    }
}
