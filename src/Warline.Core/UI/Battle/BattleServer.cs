using Warline.Config;
using Warline.Platform;

namespace Warline.UI.Battle;

/// <summary>The server calls the battle scene makes, in one place.</summary>
public static class BattleServer
{
    /// <summary>The calls asked for, by name, for the record (tests read it).</summary>
    [ThreadStatic] internal static List<string>? calls;

    private static void Ask(string call)
    {
        (calls ??= new()).Add(call);
        // TODO: the client calls (DataClient in Client/) are not on main yet; until they are,
        // nothing is uploaded or downloaded: slots, strategies, level exchange, land defence and
        // victory reports do nothing beyond this log line.
        Log.Info($"server call {call} is not available yet");
    }

    public static void SelectUserFm(int index) => Ask($"SelectUserFm({index})");

    public static void SaveUserFm(int index) => Ask($"SaveUserFm({index})");

    public static void SelectFm() => Ask("SelectFm");

    public static void SaveFm() => Ask("SaveFm");

    public static void AttackDemon() => Ask("AttackDemon");

    public static void SelectBarrier(int id, bool our) => Ask($"SelectBarrier({id}, {our})");

    public static void SaveBarrier(string chineseName, string introduce, FormationJson record, bool isDouble)
    {
        var raw = new DataBarrier { chineseName = chineseName, introduce = introduce, barrierData = record.ToText(), worldId = 0, isDouble = isDouble };
        Ask($"SaveBarrier({raw.chineseName})");
    }

    public static void UpdateUserBarrier(FormationJson record) => Ask("UpdateUserBarrier");
}
