/*
 * Drives the real game through two scripts, one for the login and registration fields and one for
 * the settings fields, and takes exit code 0 as proof that the game survived and every scripted
 * step held.
 */
namespace Warline.Desktop.Tests;

/// <summary>Whatever is typed into a field (very long text, emoji, control characters) never stops the game.</summary>
public class BadInputTests
{
    /// <summary>
    /// Six characters repeated 700 times; the camel is a surrogate pair, so this is 4,900 chars in
    /// UTF-16.
    /// </summary>
    private static readonly string Long = string.Concat(Enumerable.Repeat("领主🐪abc", 700));

    [Fact]
    public void Typing_anything_into_the_login_and_settings_fields_keeps_the_game_running()
    {
        var dir = GameProcess.TempHome();
        var login = GameProcess.Script(dir,
            "waitscene Comic 10", "click QuitButton", "waitscene Main 10",
            "click NameInput", "type " + Long, "type \t\u0001end",
            "click PwdInput", "type " + Long,
            "click LoginButton", "waittext MsgText 20 登录失败",
            "click NameInput", "click RegisterButton", "waittext MsgText 20 注册成功，请登录", // the field keeps 16 characters, a fine name
            "expect NameInput 领主🐪abc领主🐪abc领主🐪a",
            "shot login.png", "quit");
        var (code, _, errors) = GameProcess.Run("--script", login);
        Assert.True(code == 0, errors);

        // Script writes test.script in the same folder again, so this must stay after the login
        // run has ended.
        var settings = GameProcess.Script(dir,
            "waitscene Setting 10",
            "click DevOptionsButton",
            "click EnemyNameInput", "type " + Long, "key Enter",
            "click ReputationInput", "type 99999999999999999999🐪", "key Enter",
            "click ReputationInput", "key Backspace", "type -", "key Enter",
            "wait 0.2", "shot settings.png", "quit");
        (code, _, errors) = GameProcess.Run("--script", settings, "--scene", "Setting");
        Assert.True(code == 0, errors);
        Assert.True(File.Exists(Path.Combine(dir, "settings.png")));
    }
}
