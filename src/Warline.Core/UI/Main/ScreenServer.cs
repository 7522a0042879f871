using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>
/// The server calls the screens around the battle make, in one place.
/// TODO: forward each to UserClient and DataClient (Client/) once they are on main; until then the
/// calls are only logged and recorded, so login, land levels, demon data and occupation do nothing.
/// </summary>
public static class ScreenServer
{
    /// <summary>The calls asked for, by name, for the record (tests read it).</summary>
    [ThreadStatic] internal static List<string>? calls;

    private static void Ask(string call)
    {
        (calls ??= new()).Add(call);
        Log.Info($"server call {call} is not available yet");
    }

    public static void Update() => Ask("Update");

    public static void Login(string userName, string userPwd) => Ask("Login");

    public static void Register(string userName, string userPwd) => Ask("Register");

    public static void SelectBarrierList() => Ask("SelectBarrierList");

    public static void SelectDemon() => Ask("SelectDemon");

    public static void SaveUserWorld() => Ask("SaveUserWorld");
}
