/*
 * Finds the preparation panel's controls by their paths and connects its buttons to the methods
 * that open, close or switch views. FindControls has to run before WireButtons, which takes the
 * outer button from the panelButton field. Pop-up panels are toggled, so the same handler both
 * opens and closes them, and content is refreshed only on opening. The main and deputy buttons
 * replace each other as the battle grid changes view.
 */
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Battle;

/// <summary>The buttons of the preparation panel and the panels they open.</summary>
public partial class PanelPreparation
{
    public const string MainViewMessage = "当前正在查看主城阵型";
    public const string DeputyViewMessage = "当前正在查看副城阵型";

    private void FindControls()
    {
        buttonPanel = Child("ButtonPanel");
        fmMainButton = Child("ButtonPanel/FmMainButton");
        fmDeputyButton = Child("ButtonPanel/FmDeputyButton");
        // This is the outer button, a different object from ButtonPanel/PanelButton inside the
        // column; both are wired to OnPanelButton, one to open the column and one to close it.
        panelButton = gameObject.Find("PanelButton");
        formationPanel = Child("FormationPanel");
        formationLoading = Child("FormationPanel/FormationLoading")?.GetComponent<Text>();
        barrierPanel = Child("BarrierPanel");
        sciencePanel = Child("SciencePanel");
        ourSide = Child("SciencePanel/OurSide")?.GetComponent<Text>();
        enemySide = Child("SciencePanel/EnemySide")?.GetComponent<Text>();
        fmIllustratePanel = Child("FmIllustratePanel");
    }

    private void FindExchangeControls()
    {
        barrierName = Child("BarrierPanel/BarrierName")?.GetComponent<InputField>();
        barrierIntroduce = Child("BarrierPanel/BarrierIntroduce")?.GetComponent<InputField>();
        barrierDouble = Child("BarrierPanel/BarrierDouble")?.GetComponent<Toggle>();
        barrierId = Child("BarrierPanel/BarrierId")?.GetComponent<InputField>();
        barrierLoading = Child("BarrierPanel/BarrierLoading")?.GetComponent<Text>();
    }

    private void WireButtons()
    {
        On("ButtonPanel/ScienceButton", ShowSciencePanel);
        // The science panel is itself a button with the same toggle, so clicking the open panel
        // closes it. The illustration panel works the same way.
        On("SciencePanel", ShowSciencePanel);
        On("ButtonPanel/FmCleanButton", () => BattleGridManager.It?.LoadEnemyFormation(null));
        On("ButtonPanel/FmIllustrateButton", ShowIllustratePanel);
        On("FmIllustratePanel", ShowIllustratePanel);
        On("ButtonPanel/CancelButton", BattleData.ReturnScene);
        On("ButtonPanel/ConfirmButton", OnConfirmButton);
        On("ButtonPanel/PanelButton", OnPanelButton);
        if (panelButton?.GetComponent<Button>() is { } outer) outer.onClick.AddListener(OnPanelButton);
        On("ButtonPanel/FmMainButton", OnFmMainButton);
        On("ButtonPanel/FmDeputyButton", OnFmDeputyButton);
        // The mode is stored before the panel opens because each FmCard reads fmCardType when it
        // is clicked, to choose between saving and loading.
        On("ButtonPanel/FmSaveButton", () => { fmCardType = FmCardType.Save; ShowFormationPanel(); });
        On("ButtonPanel/FmLoadButton", () => { fmCardType = FmCardType.Load; ShowFormationPanel(); });
        On("ButtonPanel/FmEnemyButton", ShowBarrierPanel);
        On("ButtonPanel/FmCopyButton", OnFmCopyButton);
        On("BarrierPanel/SaveButton", OnBarrierSaveButton);
        On("BarrierPanel/LoadButton", () => OnBarrierLoadButton(true));
        On("BarrierPanel/EnemyButton", () => OnBarrierLoadButton(false));
        On("BarrierPanel/QuitButton", ShowBarrierPanel);
    }

    /// <summary>
    /// A path with no object or no Button is passed over silently, so renaming an object in the
    /// scene leaves its button dead without an error.
    /// </summary>
    private void On(string path, Action action) => Child(path)?.GetComponent<Button>()?.onClick.AddListener(action);

    /// <summary>
    /// Reads the panel's own active flag instead of a stored one, so a panel that was closed in
    /// another way still opens at the next press.
    /// </summary>
    private static void Toggle(GameObject? panel) => panel?.SetActive(!panel.activeSelf);

    /// <summary>Opens or closes the button panel; the outer button shows exactly while it is closed.</summary>
    public void OnPanelButton()
    {
        // The field is flipped first and both objects are set from it, which keeps them opposite
        // whatever they showed before.
        showFmPanel = !showFmPanel;
        buttonPanel?.SetActive(showFmPanel);
        panelButton?.SetActive(!showFmPanel);
    }

    public void ShowFormationPanel()
    {
        Toggle(formationPanel);
        // The toggle may just have closed the panel; slots are refreshed only when it is now open.
        if (formationPanel is { activeSelf: true }) RefreshSlots();
    }

    public void ShowBarrierPanel() => Toggle(barrierPanel);

    public void ShowIllustratePanel() => Toggle(fmIllustratePanel);

    public void ShowSciencePanel()
    {
        Toggle(sciencePanel);
        // Nothing to fill in after closing. The levels are read again at each opening.
        if (sciencePanel is not { activeSelf: true }) return;
        if (ourSide != null) ourSide.text = ScienceText("友方科技\n", BattleData.OurScience);
        if (enemySide != null) enemySide.text = ScienceText("敌方科技\n", BattleData.EnemyScience);
    }

    /// <summary>The ten science keys, in the order the comparison lists them.</summary>
    public static readonly string[] ScienceKeys = { "ap", "cr", "cd", "ha", "hp", "hr", "er", "df", "hb", "wh" };

    /// <summary>
    /// Lines carry only levels, so a line's place tells which science it is: levels 3 and 0 for the
    /// first two keys give LV3, then LV0. Reordering ScienceKeys changes what each line means.
    /// </summary>
    private static string ScienceText(string title, Func<string, int> level) =>
        title + string.Join("\n", ScienceKeys.Select(k => $"LV{level(k)}"));

    private void OnFmMainButton()
    {
        BattleGridManager.It?.ShowMain();
        // The button for the view now shown is hidden and the other offered. StackButtons gives
        // the two a single place in the column, so one of them should stay active.
        fmMainButton?.SetActive(false);
        fmDeputyButton?.SetActive(true);
        // Passing true drops the inspected unit; otherwise PanelInBattle.Update would write that
        // unit's information over this message.
        PanelInBattle.It?.ShowIntroductionPanel(MainViewMessage, true);
    }

    private void OnFmDeputyButton()
    {
        BattleGridManager.It?.ShowDeputy();
        fmDeputyButton?.SetActive(false);
        fmMainButton?.SetActive(true);
        PanelInBattle.It?.ShowIntroductionPanel(DeputyViewMessage, true);
    }
}
