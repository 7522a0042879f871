using Warline.Client;
using Warline.Platform;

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
