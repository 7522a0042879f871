using Warline.Client;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Main;

/// <summary>The login form and which buttons the player's state shows.</summary>
public sealed partial class MainPanel
{
    /// <summary>Shows or hides the login and register buttons and sets the form's message.</summary>
    public void ShowLoginButton(bool show, string msg)
    {
        loginButton?.SetActive(show);
        registerButton?.SetActive(show);
        if (msgText != null) msgText.text = msg;
    }

    /// <summary>Logged in, and the world list, the demon list and the stock list have all arrived.</summary>
    public static bool Ready()
    {
        var store = DataManager.It;
        return !string.IsNullOrEmpty(store.user.authorization)
            && store.dataWorld.Count > 0 && store.demonList.Count > 0 && store.stockList.Count > 0;
    }

    /// <summary>Shows the buttons the player's state and reputation open; the login form until he is ready.</summary>
    public void ShowGameButton()
    {
        var ready = Ready();
        var r = DataManager.It.GetReputation();
        foreach (var b in new[] { worldButton, settingButton, versionButton }) b?.SetActive(ready);
        foreach (var b in new[] { battleButton, storyButton, goldButton, guideButton, scienceButton, heroHumanButton, heroOrcButton, heroWitchButton })
            b?.SetActive(ready && r > 1);
        // Offline, the free battle needs no server.
        if (DataManager.It.offlineReason != null) battleButton?.SetActive(true);
        camel?.SetActive(ready && r < 4);
        loginPanel?.SetActive(!ready);
        logoutButton?.SetActive(ready);
        quitGameButton?.SetActive(true);
        var store = DataManager.It;
        if (playerInfo != null) playerInfo.text = ready ? string.Format(PlayerLine, store.user.userName, r, store.user.gold) : "";
        // Two lands occupied open the rest: the camel then points at what just opened.
        if (camel?.FindDeep("Text")?.GetComponent<Text>() is { } hint) hint.text = r < 2 ? FirstHint : OpenedHint;
        CloseColumnGaps();
    }

    public const string PlayerLine = "领主：{0}　声望：{1}　骆驼币：{2}";
    public const string FirstHint = "先去世界地图占领两片土地吧，\n更多功能就会开放！";
    public const string OpenedHint = "市场、科技和英雄都已开放，\n去变得更强吧！";

    /// <summary>The visible buttons of the column stand one under another from its top: a hidden one leaves no gap.</summary>
    private void CloseColumnGaps()
    {
        var slot = 0;
        foreach (var b in new[] { worldButton, battleButton, goldButton, scienceButton, guideButton, storyButton, settingButton, versionButton, logoutButton, quitGameButton })
        {
            if (b is not { activeSelf: true } || b.GetComponent<RectTransform>() is not { } rect) continue;
            rect.anchoredPosition = new System.Numerics.Vector2(MainSceneBuilder.ColumnX, MainSceneBuilder.ColumnTop - slot++ * MainSceneBuilder.ColumnStep);
        }
    }

    /// <summary>Forgets the session and the remembered password; the login form comes back with the name filled in.</summary>
    private void Logout()
    {
        var store = DataManager.It;
        UserClient.Update();
        store.user = new Config.User();
        store.SaveLocalUser(store.GetLocalUser(), "");
        if (pwdInput != null) pwdInput.text = "";
        ShowLoginButton(true, LoggedOut);
        ShowGameButton();
    }

    public const string LoggedOut = "已退出登录";

    public const string NameTooLong = "领主名最多{0}个字";
    public const string PasswordTooLong = "密码最多{0}个字符";

    /// <summary>Enter sends the form as the login button does, while the form waits for it.</summary>
    protected internal override void Update()
    {
        if (Input.GetKeyDown(Keys.Enter) && loginPanel is { activeInHierarchy: true } && loginButton is { activeSelf: true }) Login();
        LateLocalData();
    }

    private bool offlineShown;

    /// <summary>What the embedded server found of the local data may come after the menu opened: shown when it comes.</summary>
    private void LateLocalData()
    {
        var store = DataManager.It;
        if (store.localDataNotice != null) ShowNotice(store.TakeLocalDataNotice());
        if (store.offlineReason is not { } offline || offlineShown) return;
        offlineShown = true;
        ShowLoginButton(true, offline);
        ShowGameButton();
    }

    /// <summary>A message left from before goes when the form is idle (a request under way keeps its line).</summary>
    private void ClearMessage()
    {
        if (msgText != null && loginButton is { activeSelf: true }) msgText.text = "";
    }

    private bool Complete(out string name, out string pwd)
    {
        name = nameInput?.text ?? "";
        pwd = pwdInput?.text ?? "";
        // No server this run: say why rather than wait for a call that cannot be answered.
        if (DataManager.It.offlineReason is { } offline)
        {
            if (msgText != null) msgText.text = offline;
            return false;
        }
        if (name.Length > 0 && pwd.Length > 0) return true;
        if (msgText != null) msgText.text = Incomplete;
        return false;
    }

    private void Login()
    {
        if (Complete(out var name, out var pwd)) UserClient.Login(name, pwd);
    }

    private void Register()
    {
        if (!Complete(out var name, out var pwd)) return;
        // The server refuses it too; saying why here beats the register failure's guess at a taken name.
        if (!UserClient.PasswordLongEnough(pwd))
        {
            if (msgText != null) msgText.text = PasswordTooShort;
            return;
        }
        UserClient.Register(name, pwd);
    }
}
