using Warline.Client;

namespace Warline.Server.Tests.Fixtures;

/// <summary>Stands for the main screen: remembers what the account calls told it.</summary>
public sealed class MainScreenProbe : IMainScreen
{
    public bool buttonsShown = true;
    public string message = "";
    public int gameButtonChecks;

    public void ShowLoginButton(bool show, string msg)
    {
        buttonsShown = show;
        message = msg;
    }

    public void ShowGameButton() => gameButtonChecks++;
}
