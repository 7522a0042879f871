using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Barrier;

/// <summary>
/// The level panel of one land: its levels as cards beaten in order, the battle events in force,
/// occupation once every level is beaten, and a confirmation before leaving unfinished progress.
/// On the challenge gate it shows the demon army and other players' defences instead.
/// </summary>
public sealed partial class BarrierPanel : Component, IBarrierScreen
{
    [ThreadStatic] private static BarrierPanel? it;

    public static BarrierPanel? It => it;

    public Text? titleText;
    public Text? introduceText;
    public GameObject? _quitPanel;
    public GameObject? _eventPanel;
    public GameObject? _eventText;
    public Image? _addImg;
    public Image? _resetImg;
    public bool _demon;
    public bool _occupy;
    public bool _finish;
    private GameObject? occupyButton;
    private GameObject? camel;

    protected internal override void Awake()
    {
        it = this;
        ClientScreens.barrier = this;
    }

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
        if (ClientScreens.barrier == this) ClientScreens.barrier = null;
    }

    protected internal override void Start()
    {
        var store = DataManager.It;
        titleText = gameObject.FindDeep("BarrierTitle")?.GetComponent<Text>();
        introduceText = gameObject.FindDeep("BarrierIntroduce")?.GetComponent<Text>();
        ShowIntroduction();
        // A visit kept from an earlier run says so once, under the land's own text.
        if (store.restoredVisit.Length > 0 && introduceText != null) introduceText.text += "\n\n" + store.restoredVisit;
        store.restoredVisit = "";

        Wire(gameObject, "QuitButton", Quit);
        _quitPanel = gameObject.FindDeep("QuitPanel");
        var dialog = _quitPanel?.Find("QuitPanel");
        if (dialog != null)
        {
            Wire(dialog, "Yes", Leave);
            Wire(dialog, "No", () => _quitPanel?.SetActive(false));
        }
        _quitPanel?.SetActive(false);

        Wire(gameObject, "EventButton", ShowEvent);
        _eventPanel = gameObject.FindDeep("EventPanel");
        _eventText = _eventPanel?.Find("Attribute/Viewport/EventPanel");
        if (_eventPanel != null)
        {
            Wire(_eventPanel, "Close", () => _eventPanel.SetActive(false));
            _addImg = Wire(_eventPanel, "Add", () => AskPurchase(AddEvent))?.GetComponent<Image>();
            _resetImg = Wire(_eventPanel, "Reset", () => AskPurchase(ResetEvent))?.GetComponent<Image>();
            _purchasePanel = _eventPanel.FindDeep("PurchasePanel");
            Wire(_eventPanel, "PurchaseYes", ConfirmPurchase);
            Wire(_eventPanel, "PurchaseNo", () => _purchasePanel?.SetActive(false));
            _purchasePanel?.SetActive(false);
            _eventPanel.SetActive(false);
        }
        ShowButtonImages();

        occupyButton = Wire(gameObject, "OccupyButton", Occupy);
        if (store.cWorld.id == DataWorld.ChallengeId)
        {
            _demon = _occupy = _finish = true;
            DataClient.SelectDemon();
            occupyButton?.SetActive(false);
        }
        else
        {
            InitPvE();
            var levels = store.barrierVo.barrierList.Count;
            _occupy = store.user.userWorldList.Contains(store.cWorld.id);
            _finish = store.barrierVo.finishBarrier > 0 && store.barrierVo.finishBarrier == levels;
            occupyButton?.SetActive(!DataManager.GetDevOpen() && (_occupy || _finish));
        }
        camel = gameObject.FindDeep("Camel");
        camel?.SetActive(_finish && !_occupy);
    }

    private static GameObject? Wire(GameObject root, string name, Action action)
    {
        var go = root.FindDeep(name);
        go?.GetComponent<Button>()?.onClick.AddListener(action);
        return go;
    }

    /// <summary>A line left by a call that finished after its screen had gone (the saved defence) is shown once, when it arrives.</summary>
    protected internal override void Update()
    {
        if (!DataManager.Exists || DataManager.It.notice.Length == 0) return;
        ShowIntroduction(DataManager.It.cWorld.chineseName ?? "", DataManager.It.notice);
        DataManager.It.notice = "";
    }

    public void ShowIntroduction(string title, string introduce)
    {
        if (titleText != null) titleText.text = title;
        if (introduceText != null) introduceText.text = introduce;
    }

    /// <summary>The land's own text: its description, the recommended reputation and the coins left.</summary>
    public void ShowIntroduction()
    {
        var store = DataManager.It;
        var land = store.cWorld;
        // Land texts mark their line breaks as the levels' do, with a backslash and n.
        ShowIntroduction(land.chineseName ?? "",
            (land.introduce ?? "").Replace("\\n", "\n") + "\n\n" + string.Format("推荐声望：{0}\n", land.reputation) + string.Format("剩余军费：{0}骆驼币", store.user.gold));
    }

    /// <summary>Occupies the land; the battle scene then takes the defending formation.</summary>
    public void Occupy()
    {
        var store = DataManager.It;
        DataClient.SaveUserWorld();
        store.cBarrier = new DataBarrier();
        store.formation = new FormationJson();
        store.occupy = true;
        ScenesManager.It?.LoadScene(ScenesManager.SceneBattle);
    }

    /// <summary>An occupied land (or the gate) is left at once; otherwise the player confirms losing the progress.</summary>
    public void Quit()
    {
        if (_occupy) Leave();
        else _quitPanel?.SetActive(true);
    }

    private void Leave()
    {
        var store = DataManager.It;
        store.DropLandVisit(store.cWorld.id);
        store.cWorld = new DataWorld();
        store.barrierVo = new BarrierVo();
        store.cBarrier = new DataBarrier();
        ScenesManager.It?.ReturnScene();
    }
}
