/*
 * Stores and reads worlds, barriers, victories, strategies, land defences and formation slots.
 * Reads run through ReadAsync on a connection without an explicit transaction; writes run through
 * WriteAsync or WriteOrRollBackAsync, whose tasks complete after the commit. Repeated saves are
 * settled by ON CONFLICT clauses, which either keep the first row or overwrite it. The rows link
 * up across methods: a saved strategy also records the victory that UnbeatenLevelsAsync checks,
 * and occupied worlds are counted as reputation when GetDefencesAsync picks opponents.
 */
using System.Data.Common;
using Warline.Config;

namespace Warline.Server.Storage;

public abstract partial class SqlGameRepository
{
    /// <summary>
    /// ReadWorld reads these columns by position, so a column added, removed or moved here must
    /// change there too.
    /// </summary>
    private const string WorldColumns = "id, chinese_name, english_name, introduce, x, y, level, icon_name, reputation, is_active";
    /// <summary>
    /// ReadBarrier depends on this order in the same way.
    /// </summary>
    private const string BarrierColumns = "id, kind, world_id, chinese_name, introduce, barrier_data, is_double, reputation";

    private static DataWorld ReadWorld(DbDataReader r) => new()
    {
        id = r.Int(0), chineseName = r.Text(1), englishName = r.Text(2), introduce = r.Text(3), x = r.Float(4), y = r.Float(5),
        level = r.Int(6), iconName = r.Text(7), reputation = r.Int(8), isActive = r.Bool(9),
    };

    /// <summary>
    /// Demon is the one kind with a type of its own; land levels and player uploads both come out
    /// as PvE. The index stays unset here, and GetLandLevelsAsync fills it in.
    /// </summary>
    private static DataBarrier ReadBarrier(DbDataReader r) => new()
    {
        id = r.Int(0),
        barrierType = r.Int(1) == BarrierKind.Demon ? (int)BarrierType.Demon : (int)BarrierType.PvE,
        worldId = r.Int(2), chineseName = r.Text(3), introduce = r.Text(4), barrierData = r.Text(5),
        isDouble = r.Bool(6), reputation = r.Int(7),
    };

    public Task<List<DataWorld>> GetWorldsAsync() =>
        ReadAsync(c => Db.ListAsync(c, null, $"SELECT {WorldColumns} FROM worlds ORDER BY sort", ReadWorld));

    public Task<DataWorld?> GetWorldAsync(int worldId) =>
        ReadAsync(c => Db.FirstAsync(c, null, $"SELECT {WorldColumns} FROM worlds WHERE id = @id", ReadWorld, ("@id", worldId)));

    /// <summary>
    /// The index is the position in the sorted result, not the stored sort value: sorts 0, 2 and 5
    /// give indexes 0, 1 and 2. A world without land levels gives an empty list.
    /// </summary>
    public async Task<List<DataBarrier>> GetLandLevelsAsync(int worldId)
    {
        var levels = await ReadAsync(c => Db.ListAsync(c, null,
            $"SELECT {BarrierColumns} FROM barriers WHERE kind = @kind AND world_id = @world ORDER BY sort",
            ReadBarrier, ("@kind", BarrierKind.Land), ("@world", worldId)));
        for (var i = 0; i < levels.Count; i++) levels[i].index = i;
        return levels;
    }

    /// <summary>
    /// There is no filter on kind, so an id can lead to a land level, a demon level or a player's
    /// upload.
    /// </summary>
    public Task<DataBarrier?> GetBarrierAsync(int barrierId) =>
        ReadAsync(c => Db.FirstAsync(c, null, $"SELECT {BarrierColumns} FROM barriers WHERE id = @id", ReadBarrier, ("@id", barrierId)));

    /// <summary>
    /// Adds a player's own barrier unless the owner already has the full quota, in which case the
    /// result is null. The lock must come before the count, or two uploads could both see the last
    /// free place and both take it.
    /// </summary>
    public Task<DataBarrier?> AddPlayerBarrierAsync(int ownerId, DataBarrier barrier, int quota, long nowMs) =>
        WriteOrRollBackAsync<DataBarrier?>(async (c, tx) =>
        {
            // Racing uploads of one owner are counted one after the other.
            await LockAccountAsync(c, tx, ownerId);
            var kept = Db.ToInt(await Db.ScalarAsync(c, tx, "SELECT COUNT(*) FROM barriers WHERE owner_id = @owner AND kind = @kind",
                ("@owner", ownerId), ("@kind", BarrierKind.Player)));
            // With a quota of 3, an owner with 2 barriers may add one more and an owner with 3 is
            // refused.
            if (kept >= quota) return (null, false);
            var id = await Db.ScalarAsync(c, tx,
                "INSERT INTO barriers (kind, world_id, chinese_name, introduce, barrier_data, is_double, reputation, owner_id, created_at) " +
                "VALUES (@kind, 0, @cn, @intro, @data, @double, @rep, @owner, @now) RETURNING id",
                ("@kind", BarrierKind.Player), ("@cn", barrier.chineseName), ("@intro", barrier.introduce),
                ("@data", barrier.barrierData), ("@double", Db.Flag(barrier.isDouble)), ("@rep", barrier.reputation),
                ("@owner", ownerId), ("@now", nowMs));
            // The answer is built from the input plus the generated id. World and type are not
            // copied, as the row is always stored under world 0 with the Player kind.
            return (new DataBarrier
            {
                id = Db.ToInt(id), chineseName = barrier.chineseName, introduce = barrier.introduce,
                barrierData = barrier.barrierData, isDouble = barrier.isDouble, reputation = barrier.reputation,
            }, true);
        });

    /// <summary>
    /// Records the win and the winning formation in one transaction, so neither is stored without
    /// the other. A repeated win keeps the first won_at.
    /// </summary>
    public Task SaveStrategyAsync(int barrierId, int userId, string chineseName, string barrierData, long nowMs) =>
        WriteAsync(async (c, tx) =>
        {
            await Db.ExecuteAsync(c, tx,
                "INSERT INTO victories (user_id, barrier_id, won_at) VALUES (@u, @b, @now) ON CONFLICT DO NOTHING",
                ("@u", userId), ("@b", barrierId), ("@now", nowMs));
            // A barrier has one strategy, shared by all users: if user 5 saves and then user 8,
            // only user 8's formation remains.
            await Db.ExecuteAsync(c, tx,
                "INSERT INTO strategies (barrier_id, user_id, chinese_name, barrier_data, updated_at) VALUES (@b, @u, @cn, @data, @now) " +
                "ON CONFLICT (barrier_id) DO UPDATE SET user_id = excluded.user_id, chinese_name = excluded.chinese_name, " +
                "barrier_data = excluded.barrier_data, updated_at = excluded.updated_at",
                ("@b", barrierId), ("@u", userId), ("@cn", chineseName), ("@data", barrierData), ("@now", nowMs));
        });

    /// <summary>
    /// An empty list means either that the user has beaten every land level of the world or that
    /// the world has none.
    /// </summary>
    public Task<List<int>> UnbeatenLevelsAsync(int userId, int worldId) =>
        ReadAsync(c => Db.ListAsync(c, null,
            "SELECT b.id FROM barriers b WHERE b.kind = @kind AND b.world_id = @w AND NOT EXISTS " +
            "(SELECT 1 FROM victories v WHERE v.user_id = @u AND v.barrier_id = b.id) ORDER BY b.sort",
            r => r.Int(0), ("@kind", BarrierKind.Land), ("@w", worldId), ("@u", userId)));

    public Task<List<string>> GetDefenceTextsAsync(string userName) =>
        ReadAsync(c => Db.ListAsync(c, null,
            "SELECT d.barrier_data FROM land_defences d JOIN users u ON u.id = d.user_id WHERE u.user_name = @n",
            r => r.GetString(0), ("@n", userName)));

    /// <summary>
    /// The id returned is the barrier's, and world and double flag come from the barrier row, since
    /// the strategy row is not asked for them.
    /// </summary>
    public Task<DataBarrier?> GetStrategyAsync(int barrierId) =>
        ReadAsync(c => Db.FirstAsync(c, null,
            "SELECT s.barrier_id, s.chinese_name, s.barrier_data, b.world_id, b.is_double FROM strategies s " +
            "JOIN barriers b ON b.id = s.barrier_id WHERE s.barrier_id = @id",
            r => new DataBarrier
            {
                id = r.Int(0), chineseName = r.Text(1), barrierData = r.Text(2), worldId = r.Int(3), isDouble = r.Bool(4),
            }, ("@id", barrierId)));

    /// <summary>
    /// The insert affects one row the first time and none when the pair exists, so only the first
    /// occupation returns true and its time is kept.
    /// </summary>
    public async Task<bool> AddOccupationAsync(int userId, int worldId, long nowMs) =>
        await WriteAsync((c, tx) => Db.ExecuteAsync(c, tx,
            "INSERT INTO user_worlds (user_id, world_id, occupied_at) VALUES (@u, @w, @now) ON CONFLICT DO NOTHING",
            ("@u", userId), ("@w", worldId), ("@now", nowMs))) == 1;

    /// <summary>
    /// Each user has one defence per world, and saving again replaces it. The new updated_at also
    /// moves it forward in the recency order of GetDefencesAsync.
    /// </summary>
    public Task SaveDefenceAsync(int userId, DataBarrier defence, long nowMs) =>
        WriteAsync((c, tx) => Db.ExecuteAsync(c, tx,
            "INSERT INTO land_defences (user_id, world_id, chinese_name, introduce, barrier_data, is_double, reputation, updated_at) " +
            "VALUES (@u, @w, @cn, @intro, @data, @double, @rep, @now) " +
            "ON CONFLICT (user_id, world_id) DO UPDATE SET chinese_name = excluded.chinese_name, introduce = excluded.introduce, " +
            "barrier_data = excluded.barrier_data, is_double = excluded.is_double, reputation = excluded.reputation, " +
            "updated_at = excluded.updated_at",
            ("@u", userId), ("@w", defence.worldId), ("@cn", defence.chineseName), ("@intro", defence.introduce ?? ""),
            ("@data", defence.barrierData), ("@double", Db.Flag(defence.isDouble)), ("@rep", defence.reputation), ("@now", nowMs)));

    /// <summary>
    /// Takes the newest rows of other users, keeps each user's latest, rates it by worlds occupied
    /// and returns those nearest the given reputation. For reputation 10 and limit 2, owners with
    /// 7, 12 and 9 worlds are 3, 2 and 1 away, so 9 comes first, then 12. Ties go to the newer
    /// defence, then the lower user id. The window counts rows, not users, so one user's many
    /// defences can leave fewer results than the limit. The last ORDER BY repeats the ranking
    /// because a join does not preserve order. The id returned is the defender's user id.
    /// </summary>
    public Task<List<DataBarrier>> GetDefencesAsync(int exceptUserId, int reputation, int window, int limit) =>
        // The choice is made on keys and counts; only the chosen rows' texts are read. Names and
        // reputations come from the accounts, not from what the uploader wrote.
        ReadAsync(c => Db.ListAsync(c, null,
            "WITH recent AS (SELECT user_id, world_id, updated_at FROM land_defences WHERE user_id <> @u " +
            "ORDER BY updated_at DESC, user_id LIMIT @window), " +
            "latest AS (SELECT user_id, world_id, updated_at, " +
            "ROW_NUMBER() OVER (PARTITION BY user_id ORDER BY updated_at DESC, world_id) AS nth FROM recent), " +
            "rated AS (SELECT user_id, world_id, updated_at, " +
            "(SELECT COUNT(*) FROM user_worlds w WHERE w.user_id = latest.user_id) AS rep FROM latest WHERE nth = 1), " +
            "chosen AS (SELECT user_id, world_id, updated_at, rep FROM rated " +
            "ORDER BY ABS(rep - @rep), updated_at DESC, user_id LIMIT @n) " +
            "SELECT d.user_id, d.world_id, u.user_name, d.introduce, d.barrier_data, d.is_double, c.rep " +
            "FROM chosen c JOIN land_defences d ON d.user_id = c.user_id AND d.world_id = c.world_id " +
            "JOIN users u ON u.id = c.user_id ORDER BY ABS(c.rep - @rep), c.updated_at DESC, c.user_id",
            r => new DataBarrier
            {
                id = r.Int(0), worldId = r.Int(1), chineseName = r.Text(2), introduce = r.Text(3), barrierData = r.Text(4),
                isDouble = r.Bool(5), reputation = r.Int(6), barrierType = (int)BarrierType.PvP,
            }, ("@u", exceptUserId), ("@window", window), ("@rep", reputation), ("@n", limit)));

    public Task SaveSlotAsync(int userId, int fmIndex, string barrierData, long nowMs) =>
        WriteAsync((c, tx) => Db.ExecuteAsync(c, tx,
            "INSERT INTO formation_slots (user_id, fm_index, barrier_data, updated_at) VALUES (@u, @i, @data, @now) " +
            "ON CONFLICT (user_id, fm_index) DO UPDATE SET barrier_data = excluded.barrier_data, updated_at = excluded.updated_at",
            ("@u", userId), ("@i", fmIndex), ("@data", barrierData), ("@now", nowMs)));

    /// <summary>
    /// The cast yields null for anything but a string, so an empty slot and a database NULL look
    /// the same to the caller.
    /// </summary>
    public async Task<string?> GetSlotAsync(int userId, int fmIndex) =>
        await ReadAsync(c => Db.ScalarAsync(c, null,
            "SELECT barrier_data FROM formation_slots WHERE user_id = @u AND fm_index = @i", ("@u", userId), ("@i", fmIndex))) as string;
}
