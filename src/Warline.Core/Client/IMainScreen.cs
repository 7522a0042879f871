namespace Warline.Client;

/// <summary>What the account calls tell the main screen: the login form's state and the game buttons.</summary>
public interface IMainScreen
{
    /// <summary>Shows or hides the login and register buttons and sets the form's message.</summary>
    void ShowLoginButton(bool show, string msg);

    /// <summary>Re-evaluates which game buttons show (after each list arrives).</summary>
    void ShowGameButton();
}
