using Warline.Config;
using Warline.Platform;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>The server calls the battle scene makes, in one place, with the level records they send.</summary>
public static class BattleServer
{
    /// <summary>The calls asked for, by name, for the record (tests read it).</summary>
    [ThreadStatic] internal static List<string>? calls;

    /// <summary>The level records built for the calls that send one (tests read it).</summary>
    [ThreadStatic] internal static List<DataBarrier>? sent;

    private static void Ask(string call, DataBarrier? raw = null)
    {
        (calls ??= new()).Add(call);
        if (raw != null) (sent ??= new()).Add(raw);
        // TODO: the client calls (DataClient in Client/) are not on main yet; until they are,
        // nothing is uploaded or downloaded: the slot cards, the strategy button, the level
        // exchange, the land defence of an occupation and the victory reports do nothing beyond
        // this log line.
        Log.Info($"server call {call} is not available yet");
    }

    public static void SelectUserFm(int index) => Ask($"SelectUserFm({index})");

    public static void SaveUserFm(int index) => Ask($"SaveUserFm({index})");

    public static void SelectFm() => Ask("SelectFm");

    public static void SaveFm() => Ask("SaveFm");

    public static void AttackDemon() => Ask("AttackDemon");

    public static void SelectBarrier(int id, bool our) => Ask($"SelectBarrier({id}, {our})");

    /// <summary>Uploads an arrangement as a player-made level.</summary>
    public static void SaveBarrier(string chineseName, string introduce, FormationJson record, bool isDouble) =>
        Ask($"SaveBarrier({chineseName})", new DataBarrier
        {
            chineseName = chineseName, introduce = introduce, barrierData = record.ToText(), worldId = 0, isDouble = isDouble,
        });

    /// <summary>Stores the arrangement as the defence of the land being occupied (always two formations).</summary>
    public static void UpdateUserBarrier(FormationJson record)
    {
        var store = DataManager.It;
        Ask("UpdateUserBarrier", new DataBarrier
        {
            id = store.user.id, chineseName = store.user.userName, introduce = "", barrierData = record.ToText(),
            isDouble = true, worldId = store.cWorld.id, reputation = store.GetReputation(),
        });
    }
}
