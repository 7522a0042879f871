/*
 * Runs the main menu over objects that MainSceneBuilder has already made. Start finds them by
 * name, attaches their actions and lets ShowLoginButton and ShowGameButton decide what is visible;
 * Update then handles Enter and late news about the local data. A button leaves through
 * ScenesManager, and what the next scene must know is first written into the DataManager, which
 * outlives the menu. While the store is not initialized, the menu wires nothing and opens the
 * comic instead.
 */
using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Main;

/// <summary>
/// The main menu: the login and register form, and the buttons to every other screen, which appear
/// as the player's reputation grows.
/// </summary>
public sealed partial class MainPanel : Component, IMainScreen
{
    public const string Incomplete = "请填写完整信息";
    public const string PasswordTooShort = "注册失败，密码至少需要6个字符";

    [ThreadStatic] private static MainPanel? it;

    public static MainPanel? It => it;

    /// <summary>
    /// Null until Start has wired the menu, and afterwards for an object the scene lacks, so code
    /// that uses these fields must allow for null.
    /// </summary>
    public GameObject? worldButton, battleButton, settingButton, versionButton, storyButton, goldButton, guideButton,
        scienceButton, heroHumanButton, heroOrcButton, heroWitchButton;
    public GameObject? camel;
    public GameObject? logoutButton, quitGameButton;
    public Text? playerInfo;
    public GameObject? loginPanel;
    public InputField? nameInput, pwdInput;
    public GameObject? loginButton, registerButton;
    public Text? msgText;
    public GameObject? noticePanel;

    protected internal override void Awake()
    {
        it = this;
        ClientScreens.main = this;
    }

    protected internal override void OnDestroy()
    {
        // Each reference is cleared only while it still names this panel, so destroying an old
        // menu cannot wipe out a newer one.
        if (it == this) it = null;
        if (ClientScreens.main == this) ClientScreens.main = null;
    }

    protected internal override void Start()
    {
        var store = DataManager.It;
        if (!store.GetInitialized())
        {
            // Until the comic replaces it, this menu keeps running with its fields null. LoadScene
            // also pushes the menu onto the history, so returning from the comic leads back here.
            ScenesManager.It?.LoadScene(ScenesManager.SceneComic);
            return;
        }
        UserClient.Update();

        worldButton = Wire("WorldButton", () => Load(ScenesManager.SceneWorld));
        battleButton = Wire("BattleButton", FreeBattle);
        settingButton = Wire("SettingButton", () => Load(ScenesManager.SceneSetting));
        versionButton = Wire("VersionButton", () => Load(ScenesManager.SceneVersion));
        storyButton = Wire("StoryButton", () => Load(ScenesManager.SceneComic));
        goldButton = Wire("GoldButton", () => Load(ScenesManager.SceneGold));
        guideButton = Wire("GuideButton", () => Load(ScenesManager.SceneGuide));
        scienceButton = Wire("ScienceButton", () => Load(ScenesManager.SceneScience));
        heroHumanButton = Wire("HeroHumanButton", () => OpenHero(HeroName.HeroHuman));
        heroOrcButton = Wire("HeroOrcButton", () => OpenHero(HeroName.HeroOrc));
        heroWitchButton = Wire("HeroWitchButton", () => OpenHero(HeroName.HeroWitch));
        camel = gameObject.FindDeep("Camel");
        logoutButton = Wire("LogoutButton", Logout);
        quitGameButton = Wire("QuitGameButton", () => store.window.Quit());
        playerInfo = gameObject.FindDeep("PlayerInfo")?.GetComponent<Text>();

        loginPanel = gameObject.FindDeep("LoginPanel");
        if (loginPanel != null)
        {
            nameInput = loginPanel.FindDeep("NameInput")?.GetComponent<InputField>();
            pwdInput = loginPanel.FindDeep("PwdInput")?.GetComponent<InputField>();
            // The saved name and password go in before the listeners below are attached, so
            // filling the form does not count as typing.
            if (nameInput != null) nameInput.text = store.GetLocalUser();
            if (pwdInput != null) pwdInput.text = store.GetLocalPwd();
            loginButton = Wire(loginPanel, "LoginButton", Login);
            registerButton = Wire(loginPanel, "RegisterButton", Register);
            msgText = loginPanel.FindDeep("MsgText")?.GetComponent<Text>();
            // An old message goes as the player types; a cut name or password says so.
            nameInput?.onValueChanged.AddListener(_ => ClearMessage());
            pwdInput?.onValueChanged.AddListener(_ => ClearMessage());
            nameInput?.onTextCut.AddListener(limit => { if (msgText != null) msgText.text = string.Format(NameTooLong, limit); });
            pwdInput?.onTextCut.AddListener(limit => { if (msgText != null) msgText.text = string.Format(PasswordTooLong, limit); });
        }
        // This sets the message and the two buttons inside the form; ShowGameButton then shows or
        // hides the form as a whole, so a player who comes back logged in does not see it.
        ShowLoginButton(true, store.offlineReason ?? "");
        // Marks the reason as told, so LateLocalData does not repeat it; one that turns up after
        // this point is still shown, once.
        offlineShown = store.offlineReason != null;
        ShowGameButton();
        ShowNotice(store.TakeLocalDataNotice());
    }

    /// <summary>Shows the start-up's word on the player's local data, or hides the notice when there is none.</summary>
    private void ShowNotice(string? notice)
    {
        noticePanel = gameObject.FindDeep("NoticePanel");
        if (noticePanel == null) return;
        var text = noticePanel.FindDeep("NoticeText")?.GetComponent<Text>();
        if (text != null) text.text = notice ?? "";
        noticePanel.SetActive(!string.IsNullOrEmpty(notice));
    }

    private GameObject? Wire(string name, Action action) => Wire(gameObject, name, action);

    private static GameObject? Wire(GameObject root, string name, Action action)
    {
        var go = root.FindDeep(name);
        // Listeners add up: wiring the same button twice would run its action twice per click. An
        // object without a Button is still returned, only without an action.
        go?.GetComponent<Button>()?.onClick.AddListener(action);
        return go;
    }

    /// <summary>
    /// ScenesManager drops the request when a scene change is already due, so a double press opens
    /// one screen.
    /// </summary>
    private static void Load(string sceneName) => ScenesManager.It?.LoadScene(sceneName);

    /// <summary>A battle outside the campaign: no level, no enemy, no defence to place.</summary>
    private static void FreeBattle()
    {
        var store = DataManager.It;
        // The store still holds what the last campaign level left, so all three values are reset
        // before the battle scene is asked for.
        store.cBarrier = new DataBarrier();
        store.formation = new FormationJson();
        store.occupy = false;
        Load(ScenesManager.SceneBattle);
    }

    private static void OpenHero(string heroName)
    {
        // One scene serves all the heroes and learns from the store which to show, so the name is
        // set before the load.
        DataManager.It.cHeroName = heroName;
        Load(ScenesManager.SceneHero);
    }
}
