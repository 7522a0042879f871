using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.roles;
using Warline.UI.Battle.Clock;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>The battle panel: both sides' names and walls, the inspected unit, the automatic-skill switch, hero panels.</summary>
public partial class PanelInBattle : Component
{
    [ThreadStatic] private static PanelInBattle? it;

    public static PanelInBattle? It => it;

    public Text? ourSideName;
    public Text? ourSideReputation;
    public Image? ourWallHpImg;
    public Text? ourWallHpText;
    public float ourWallMaxHp;
    public float ourWallCurrentHp;
    public Text? enemySideName;
    public Text? enemySideReputation;
    public Image? enemyWallHpImg;
    public Text? enemyWallHpText;
    public float enemyWallMaxHp;
    public float enemyWallCurrentHp;
    public GameObject? introductionPanel;
    public Text? introductionText;
    /// <summary>The inspected unit, whose information the panel shows every frame.</summary>
    public RoleBase? roleScript;
    public GameObject? quitButton;
    public GameObject? autoButton;
    /// <summary>Heroes of the player's side cast on their own while this is on.</summary>
    public bool skillAuto;

    /// <summary>The automatic-skill button's picture.</summary>
    public string autoButtonSprite = "Battle/auto_skill_0";

    protected internal override void Awake()
    {
        it = this;
        FindControls();
        quitButton?.GetComponent<Button>()?.onClick.AddListener(OnQuitButton);
        autoButton?.GetComponent<Button>()?.onClick.AddListener(OnAutoClick);

        var store = DataManager.Exists ? DataManager.It : null;
        var reputation = store?.GetReputation() ?? 0;
        SetText(ourSideName, store?.GetUserName() ?? "");
        SetText(ourSideReputation, reputation.ToString());
        ourWallMaxHp = WallMaxHp(store?.GetScienceLevel("wh") ?? 0, reputation);
        OurWallHp = ourWallMaxHp;
        InitEnemyInfo("", 0, 0);
        HideIntroductionPanel();
        quitButton?.SetActive(false);
        autoButton?.SetActive(false);
        OnAutoButton(); // starts on
    }

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    private void FindControls()
    {
        var our = gameObject.FindDeep("OurSidePanel");
        ourSideName = Control<Text>(our, "OurSideName");
        ourSideReputation = Control<Text>(our, "OurSideReputation");
        ourWallHpImg = Control<Image>(our, "OurWallHpImg");
        ourWallHpText = Control<Text>(our, "OurWallHpText");
        var enemy = gameObject.FindDeep("EnemySidePanel");
        enemySideName = Control<Text>(enemy, "EnemySideName");
        enemySideReputation = Control<Text>(enemy, "EnemySideReputation");
        enemyWallHpImg = Control<Image>(enemy, "EnemyWallHpImg");
        enemyWallHpText = Control<Text>(enemy, "EnemyWallHpText");
        introductionPanel = gameObject.FindDeep("IntroductionPanel");
        introductionText = Control<Text>(introductionPanel, "IntroductionText");
        quitButton = gameObject.FindDeep("QuitButton");
        autoButton = gameObject.FindDeep("AutoButton");
    }

    internal static T? Control<T>(GameObject? parent, string childName) where T : class =>
        parent?.FindDeep(childName)?.GetComponent<T>();

    private static void SetText(Text? control, string value)
    {
        if (control != null) control.text = value;
    }

    /// <summary>Shows the enemy's name and reputation and sets the enemy wall from its reputation and "wh" level.</summary>
    public void InitEnemyInfo(string? userName, int reputation, int wallHp)
    {
        SetText(enemySideName, userName ?? "");
        SetText(enemySideReputation, reputation.ToString());
        enemyWallMaxHp = WallMaxHp(wallHp, reputation);
        enemyWallCurrentHp = enemyWallMaxHp;
        ShowWall(enemyWallHpImg, enemyWallHpText, enemyWallCurrentHp, enemyWallMaxHp);
    }

    /// <summary>Shows the quit button, and the automatic-skill button unless the level is player against player.</summary>
    public void ShowInBattlePanel()
    {
        quitButton?.SetActive(true);
        autoButton?.SetActive(!BattleData.IsPvP);
    }

    /// <summary>退出 asks first; the question's yes leaves as the button did.</summary>
    private void OnQuitButton()
    {
        if (gameObject.FindDeep("QuitAsk")?.GetComponent<QuitQuestion>() is { } question) question.Show();
        else BattleData.ReturnScene();
    }

    /// <summary>The player turned the switch: kept for the replay (a replay's switches are its own).</summary>
    private void OnAutoClick()
    {
        if (BattleClock.SwitchAuto()) OnAutoButton();
    }

    /// <summary>Flips the automatic-skill switch and its picture.</summary>
    public void OnAutoButton()
    {
        skillAuto = !skillAuto;
        autoButtonSprite = "Battle/" + (skillAuto ? "auto_skill_1" : "auto_skill_0");
        if (autoButton?.GetComponent<Image>() is { } image) image.sprite = autoButtonSprite;
    }
}
