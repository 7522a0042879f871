using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Warline.Config;
using Warline.UI.Main;

namespace Warline.Client;

/// <summary>The account calls: register and login from the login form, and the upload of the whole record.</summary>
public static class UserClient
{
    public const string Registering = "注册中，请耐心等待";
    public const string Registered = "注册成功，请登录";
    public const string RegisterFailed = "注册失败，也许是和其他领主重名了？";
    public const string LoggingIn = "登录中，请耐心等待";
    public const string LoggedIn = "登录成功，正在初始化数据";
    public const string UpdateTo = "请更新至";
    public const string LoginFailed = "登录失败";
    public const string TooManyTries = "尝试次数过多，请稍后再试";

    /// <summary>The words for a failure the server gave a reason of its own for: too many tries, with the wait.</summary>
    private static string? Refused() => BaseClient.LastFailure switch
    {
        { status: 429, retryAfterSeconds: > 0 and var wait } => $"{TooManyTries}（约{wait}秒后）",
        { status: 429 } => TooManyTries,
        _ => null,
    };

    /// <summary>The fewest characters of a new account's password; accounts made before keep theirs.</summary>
    public const int MinPasswordLength = 6;

    private static IMainScreen? Main => ClientScreens.main;

    /// <summary>Whether a new password is long enough, counting characters as the player sees them (an emoji is one).</summary>
    public static bool PasswordLongEnough(string password) => new StringInfo(password).LengthInTextElements >= MinPasswordLength;

    private static string Credentials(string userName, string userPwd) =>
        WireJson.ToJson(new User { userName = userName, userPwd = userPwd });

    public static void Register(string userName, string userPwd)
    {
        Main?.ShowLoginButton(false, Registering);
        BaseClient.Post("/user/register", Credentials(userName, userPwd),
            _ => Main?.ShowLoginButton(true, Registered),
            _ => Main?.ShowLoginButton(true, Refused() ?? RegisterFailed));
    }

    public static void Login(string userName, string userPwd)
    {
        Main?.ShowLoginButton(false, LoggingIn);
        BaseClient.Post("/user/login", Credentials(userName, userPwd),
            res => LoggedInAs(userName, userPwd, res),
            _ => Main?.ShowLoginButton(true, Refused() ?? LoginFailed));
    }

    private static void LoggedInAs(string userName, string userPwd, string res)
    {
        var store = DataManager.It;
        // Remembered for every successful answer, before the version test.
        store.SaveLocalUser(userName, userPwd);
        var record = WireJson.FromJson<User>(res);
        if (record.version != GameVersion.Text)
        {
            Main?.ShowLoginButton(false, UpdateTo + record.version);
            if (!string.IsNullOrEmpty(record.downloadLink)) store.window.OpenURL(record.downloadLink);
            return;
        }
        var config = string.IsNullOrEmpty(record.config)
            ? new JsonObject()
            : JsonNode.Parse(record.config) as JsonObject ?? throw new JsonException("config is not a JSON object");
        store.user = record;
        store.config = config;
        Main?.ShowLoginButton(false, LoggedIn);
        GoldClient.SelectStockList();
        DataClient.SelectWorldList();
        DataClient.SelectDemonList();
    }

    /// <summary>Uploads the whole record, with the profile object written back into it; nothing before login.</summary>
    public static void Update()
    {
        var store = DataManager.It;
        if (string.IsNullOrEmpty(store.user.authorization)) return;
        store.CheckCheat();
        store.user.config = store.config.ToJsonString(WireJson.Options);
        BaseClient.Put("/user", WireJson.ToJson(store.user), null, null);
    }
}
