/*
 * Sends the world, level and demon requests through BaseClient and writes the answers into the
 * shared DataManager store, after which a registered screen is told or a scene is loaded. The
 * calls return at once and their callbacks run later on the frame thread, so the store still holds
 * its old values right after a call. Where null is passed as the error callback, a failure returns
 * the player to the previous scene. The current land or level must already be set in the store
 * before the calls that read cWorld or cBarrier.
 */
using System.Globalization;
using Warline.Config;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Client;

/// <summary>The world, level, formation and demon calls.</summary>
public static partial class DataClient
{
    public const string Uploading = "上传中，请耐心等待";
    public const string Uploaded = "上传成功";
    public const string UploadedLevel = "上传成功\n副本ID：{0}";
    public const string UploadFailed = "上传失败，请检查数据是否完整";
    public const string Downloading = "下载中，请耐心等待";
    public const string Downloaded = "下载成功";
    /// <summary>
    /// Shown when the request succeeds with an empty body; a failed request shows DownloadFailed
    /// instead.
    /// </summary>
    public const string NoSuchId = "下载失败\n请检查id是否存在";
    public const string DownloadFailed = "下载失败\n服务器发生异常";
    public const string NoStrategy = "暂无攻略，帝国的史诗由你来书写";
    public const string StrategyFrom = "攻略来自【{0}】\n\n提示：每次点击都会收取600骆驼币";
    /// <summary>
    /// Charged only once a fetched strategy has parsed; StrategyFrom spells out the same 600, so
    /// the two must change together.
    /// </summary>
    public const int StrategyCost = 600;

    private static DataManager Store => DataManager.It;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Escaping keeps a name from splitting the query: "a&amp;b" becomes "a%26b", and null becomes
    /// empty text.
    /// </summary>
    private static string Text(string? value) => Uri.EscapeDataString(value ?? "");

    public static void SelectWorldList() =>
        BaseClient.Get("/data/world/list", res =>
        {
            // If parsing throws, the assignment is not reached and the old list stays.
            Store.dataWorld = WireJson.FromJson<List<DataWorld>>(res);
            ClientScreens.main?.ShowGameButton();
        }, null);

    public static void SelectBarrierList()
    {
        // Copied before sending, so the answer is filed under the land asked for even if cWorld
        // changes meanwhile.
        var land = Store.cWorld.id;
        BaseClient.Get($"/data/barrier/list?id={Number(land)}&reputation={Number(Store.GetReputation())}", res =>
        {
            var vo = new BarrierVo { barrierList = WireJson.FromJson<List<DataBarrier>>(res) };
            // For a land already won, 5 levels give finishBarrier 5, one past the last index, so
            // no level is next.
            if (Store.user.userWorldList.Contains(land)) vo.finishBarrier = vo.barrierList.Count;
            Store.RestoreLandVisit(land, vo);
            Store.barrierVo = vo;
            ScenesManager.It?.LoadScene(ScenesManager.SceneBarrier);
        }, null);
    }

    public static void SelectDemonList() =>
        BaseClient.Get("/data/demon/list", res =>
        {
            Store.demonList = WireJson.FromJson<List<List<DataBarrier>>>(res);
            ClientScreens.main?.ShowGameButton();
        }, null);

    public static void SelectDemon() =>
        BaseClient.Get($"/data/demon?reputation={Number(Store.GetReputation())}", res =>
        {
            var answer = WireJson.FromJson<BarrierVo>(res);
            // The initializer runs before the assignment, so bEventList is carried over from the
            // old view; barrierList and finishBarrier start again at their defaults.
            Store.barrierVo = new BarrierVo
            {
                userList = answer.userList,
                demonCount = answer.demonCount,
                morale = answer.morale,
                bEventList = Store.barrierVo.bEventList,
            };
            ClientScreens.barrier?.InitPvP();
        }, null);

    /// <summary>Reports a PvP or demon victory; any reward comes by mail.</summary>
    /// <summary>Reports a PvP or demon victory with the replay record of its battle, which the server plays again.</summary>
    public static void AttackDemon()
    {
        var raw = new DataBarrier { id = Store.cBarrier.id, chineseName = Store.cBarrier.chineseName, replay = VictoryReplay() };
        BaseClient.Post($"/data/demon?reputation={Number(Store.formation.reputation)}&userName={Text(Store.cBarrier.chineseName)}",
            WireJson.ToJson(raw), null, null);
    }

    /// <summary>The replay record of the battle being won, as the server wants it with a victory claim; none outside a battle.</summary>
    private static string? VictoryReplay() =>
        Warline.UI.Battle.Replay.ReplayRecorder.It?.Claim() is { } replay ? Warline.UI.Battle.Replay.ReplayFile.ToText(replay) : null;

    public static void SaveUserWorld()
    {
        var land = Store.cWorld.id;
        var raw = WireJson.ToJson(new UserWorld { userId = Store.user.id, worldId = land });
        BaseClient.Post("/data/user/world", raw, _ =>
        {
            // Added only after the server accepts, and once per land, however often it is won.
            if (!Store.user.userWorldList.Contains(land)) Store.user.userWorldList.Add(land);
        }, null);
    }

    /// <summary>Stores the player's defending formation of a land; the preparation panel leaves right after.</summary>
    public static void UpdateUserBarrier(DataBarrier raw, SuccessBack? successBack = null, ErrorBack? errorBack = null) =>
        BaseClient.Put("/data/user/barrier", WireJson.ToJson(raw), successBack, errorBack);

    /// <summary>Uploads the winning formation as the current level's strategy (nothing when none was confirmed).</summary>
    public static void SaveFm()
    {
        var strategy = Store.strategy;
        if (strategy == null || (strategy.mList.Count == 0 && strategy.dList.Count == 0)) return;
        // The strategy's userName travels in chineseName, the field SelectFm later puts into
        // StrategyFrom.
        var raw = new DataBarrier { id = Store.cBarrier.id, chineseName = strategy.userName, barrierData = strategy.ToText(), replay = VictoryReplay() };
        BaseClient.Post("/data/fm", WireJson.ToJson(raw), null, null);
    }
}
