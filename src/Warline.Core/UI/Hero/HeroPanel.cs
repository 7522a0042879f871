using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.roles;
using Warline.UI.Gold;
using Warline.UI.Main;

namespace Warline.UI.Hero;

/// <summary>
/// The hero screen of the hero the main menu named: three views, one shown at a time (equipment,
/// skills, sins), and the hero's figure wearing its piece, with the piece's name and the learned
/// skills under it.
/// </summary>
public sealed class HeroPanel : Component
{
    public const string EquipTab = "EquipButton", SkillTab = "SkillButton", SinsTab = "SinsButton";
    public const string NoPiece = "未穿戴装备";
    public const string EmptySlot = "Hero/slot_empty";
    /// <summary>Where the figure stands: between the cards and the description, or left of the sins cards.</summary>
    public static readonly Vector2 StageCentre = new(1005, -633), StageLeft = new(200, -633);

    [ThreadStatic] private static HeroPanel? it;

    public static HeroPanel? It => it;

    public GameObject? equipView, skillView, sinsView;
    public HeroFigure? figure;
    private GameObject? stage;
    private Text? wornText;
    private readonly List<Image> slots = new();
    private readonly Dictionary<string, Image> tabs = new();

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    protected internal override void Start()
    {
        equipView = gameObject.FindDeep("EquipView");
        skillView = gameObject.FindDeep("SkillView");
        sinsView = gameObject.FindDeep("SinsView");
        var tabRow = gameObject.FindDeep("Tabs") ?? gameObject;
        WireTab(tabRow, EquipTab, ShowEquipView);
        WireTab(tabRow, SkillTab, ShowSkillView);
        WireTab(tabRow, SinsTab, ShowSinsView);
        gameObject.FindDeep("QuitButton")?.GetComponent<Button>()?.onClick.AddListener(() => ScenesManager.It?.ReturnScene());

        stage = gameObject.FindDeep("HeroStage");
        figure = stage?.FindDeep("Figure")?.GetComponent<HeroFigure>();
        wornText = stage?.FindDeep("WornText")?.GetComponent<Text>();
        for (var i = 0; stage?.FindDeep("Slot" + i)?.GetComponent<Image>() is { } slot; i++) slots.Add(slot);
        if (gameObject.FindDeep("Title")?.GetComponent<Text>() is { } title) title.text = ChineseName(DataManager.It.cHeroName);
        ShowHero();
        ShowEquipView();
    }

    /// <summary>The hero's own name ("双刃狂徒"), as its class gives it.</summary>
    public static string ChineseName(string heroName) => UnitRegistry.Create(heroName)?.ChineseName is { Length: > 0 } name ? name : heroName;

    private void WireTab(GameObject row, string name, Action show)
    {
        var tab = row.FindDeep(name);
        if (tab == null) return;
        tab.GetComponent<Button>()?.onClick.AddListener(show);
        if (tab.GetComponent<Image>() is { } image) tabs[name] = image;
    }

    public void ShowEquipView() => Show(equipView, EquipTab, StageCentre);

    public void ShowSkillView() => Show(skillView, SkillTab, StageCentre);

    /// <summary>Shows the sins as they stand now: the piece worn decides whether they count.</summary>
    public void ShowSinsView()
    {
        Show(sinsView, SinsTab, StageLeft);
        SinsView.It?.ResetCards();
    }

    private void Show(GameObject? view, string tab, Vector2 stageAt)
    {
        foreach (var v in new[] { equipView, skillView, sinsView }) v?.SetActive(v == view);
        foreach (var (name, image) in tabs) image.sprite = name == tab ? GoldPanel.TabOn : GoldPanel.TabOff;
        if (stage?.GetComponent<RectTransform>() is { } rect) rect.anchoredPosition = stageAt;
    }

    /// <summary>The figure wears the piece of the record; the piece's name and the learned skills show under it.</summary>
    public void ShowHero()
    {
        var store = DataManager.It;
        var hero = store.cHeroName;
        var piece = EquipView.WornPiece();
        figure?.Wear(hero, piece);
        if (wornText != null) wornText.text = piece?.chineseName is { Length: > 0 } name ? "装备：" + name : NoPiece;
        var learned = SkillView.Learned();
        for (var i = 0; i < slots.Count; i++) slots[i].sprite = i < learned.Count ? "Hero/" + learned[i] : EmptySlot;
    }
}
