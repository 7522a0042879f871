using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>
/// The preparation panel: the unit cards, the formation buttons, the fifteen formation slots, the
/// exchange panel of free battles, the science comparison, confirm and cancel.
/// </summary>
public partial class PanelPreparation : Component
{
    [ThreadStatic] private static PanelPreparation? it;

    public static PanelPreparation? It => it;

    public const int CardsPerRow = 12;
    public const float CardRowHeight = 180;

    /// <summary>The kinds offered in this battle.</summary>
    public List<string> roleList = new();
    /// <summary>The kinds banned in this level (the battle events' preparation hooks add to it).</summary>
    public List<string> banList = new();
    public List<BattleCard> cardList = new();
    public GameObject? buttonPanel;
    public GameObject? fmMainButton;
    public GameObject? fmDeputyButton;
    public GameObject? panelButton;
    public bool showFmPanel;
    public GameObject? formationPanel;
    public FmCardType fmCardType;
    public Text? formationLoading;
    public GameObject? barrierPanel;
    public InputField? barrierName;
    public InputField? barrierIntroduce;
    public Toggle? barrierDouble;
    public InputField? barrierId;
    public Text? barrierLoading;
    public GameObject? sciencePanel;
    public Text? ourSide;
    public Text? enemySide;
    public GameObject? fmIllustratePanel;

    public readonly List<FmCard> fmCardList = new();

    protected internal override void Awake()
    {
        it = this;
        OfferKinds();
        CreateCards();
        var isDouble = ScenesManager.FromMain() || BattleData.IsDouble || BattleData.Occupy;
        BattleData.IsDouble = isDouble;
        FindControls();
        fmMainButton?.SetActive(false);
        fmDeputyButton?.SetActive(isDouble);
        WireButtons();
        WireShareCode();
        WireLastFormation();
        WireSlots();
        showFmPanel = false;
        OnPanelButton();
        var fromMain = ScenesManager.FromMain();
        Child("FmEnemyButton")?.SetActive(fromMain);
        Child("FmCopyButton")?.SetActive(!fromMain && BattleData.IsPvE);
        if (!fromMain) BattleGridManager.It?.LoadEnemyFormation(null);
        // A free battle has no enemy until one is chosen: say what it is and where the enemy comes from.
        else PanelInBattle.It?.ShowIntroductionPanel(FreeBattleNote, true);
        CreateSlotCards();
        FindExchangeControls();
        ShowDefenceSetUp();
        StackButtons();
    }

    public const string FreeBattleNote = "自由战斗：练习用的战斗，不获得任何奖励，阵亡士兵只扣四分之一军费。\n点击“阵型交换”，输入阵型ID后点击“载入敌方”选择对手。";

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    private GameObject? Child(string path) => UiFind.Find(gameObject, path);

    private void OfferKinds()
    {
        roleList = new List<string>();
        if (DataManager.Exists && DataManager.GetDevOpen())
        {
            foreach (var (name, _) in BattleData.Roster()) roleList.Add(name);
            return;
        }
        PreparationEvents();
        foreach (var (name, worldId) in BattleData.Roster())
            if (!banList.Contains(name) && BattleData.IsAchieve(worldId)) roleList.Add(name);
    }

    /// <summary>The battle events' preparation hooks (they may ban kinds).</summary>
    partial void PreparationEvents();

    private void CreateCards()
    {
        var selection = Child("SelectionPanel");
        var content = selection?.GetComponent<ScrollRect>()?.content ?? selection?.Find("Content");
        if (content == null) return;
        var rect = content.GetComponent<RectTransform>();
        var rows = Math.Max(1, (roleList.Count + CardsPerRow - 1) / CardsPerRow);
        if (rect != null) rect.size = rect.size with { Y = rect.size.Y * rows };
        for (var k = 0; k < roleList.Count; k++)
        {
            var name = roleList[k];
            var asset = DataManager.Exists ? DataManager.It.LoadAsset<IPrefab>("Cards/" + name) : null;
            var go = (asset ?? BattlePrefabs.Card(name)).Instantiate(scene, content);
            go.name = name;
            var cardRect = go.GetComponent<RectTransform>() ?? go.AddComponent(new RectTransform());
            cardRect.anchoredPosition = CardPosition(k);
            var card = go.GetComponent<BattleCard>() ?? go.AddComponent(new BattleCard());
            card.englishName = name;
            card.CheckCard(null);
            cardList.Add(card);
        }
        if (rows > 1) WireCardRows(selection!.GetComponent<ScrollRect>());
    }

    private ScrollRect? cardScroll;

    private void WireCardRows(ScrollRect? scroll)
    {
        if (scroll == null) return;
        cardScroll = scroll;
        Child("CardRows")?.SetActive(true);
        Child("CardRows/CardsUp")?.GetComponent<Button>()?.onClick.AddListener(() => { scroll.StepTo(scroll.CurrentStep - 1); ShowCardRow(); });
        Child("CardRows/CardsDown")?.GetComponent<Button>()?.onClick.AddListener(() => { scroll.StepTo(scroll.CurrentStep + 1); ShowCardRow(); });
        ShowCardRow();
    }

    /// <summary>Which row of cards is in view ("第1/2排"), kept up as the wheel turns it.</summary>
    public void ShowCardRow()
    {
        if (cardScroll == null || cardScroll.CurrentStep == shownRow || Child("CardRows/CardRowsText")?.GetComponent<Text>() is not { } label) return;
        shownRow = cardScroll.CurrentStep;
        label.text = $"第{shownRow + 1}/{cardScroll.Steps}排";
    }

    private int shownRow = -1;

    /// <summary>Where the k-th card sits in the card area: twelve to a row.</summary>
    public static System.Numerics.Vector2 CardPosition(int k) =>
        new(108 + k % CardsPerRow * 155, -80 - k / CardsPerRow * CardRowHeight);

    /// <summary>Where slot card (column i, row j) sits in the slot panel, and its slot number.</summary>
    public static (System.Numerics.Vector2 position, int slot) SlotPosition(int i, int j) =>
        (new(300 + 230 * i, 360 - 180 * j), i + 3 * j + 1);

    private void CreateSlotCards()
    {
        if (formationPanel == null) return;
        var asset = (DataManager.Exists ? DataManager.It.LoadAsset<IPrefab>(BattlePrefabs.FmCard) : null) ?? BattlePrefabs.Fallback(BattlePrefabs.FmCard);
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 5; j++)
        {
            var (position, slot) = SlotPosition(i, j);
            var go = asset.Instantiate(scene, formationPanel);
            go.name = $"FmCard{slot}";
            var rect = go.GetComponent<RectTransform>() ?? go.AddComponent(new RectTransform());
            // The slot numbers count from the panel's left middle.
            rect.anchor = RectTransform.LeftCenter;
            rect.anchoredPosition = position;
            var card = go.GetComponent<FmCard>() ?? go.AddComponent(new FmCard());
            card.Init(slot);
            fmCardList.Add(card);
        }
    }
}
