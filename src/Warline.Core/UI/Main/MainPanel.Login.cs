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
        camel?.SetActive(ready && r < 4);
        loginPanel?.SetActive(!ready);
    }

    public const string NameTooLong = "领主名最多{0}个字";
    public const string PasswordTooLong = "密码最多{0}个字符";

    /// <summary>Enter sends the form as the login button does, while the form waits for it.</summary>
    protected internal override void Update()
    {
        if (Input.GetKeyDown(Keys.Enter) && loginPanel is { activeInHierarchy: true } && loginButton is { activeSelf: true }) Login();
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
