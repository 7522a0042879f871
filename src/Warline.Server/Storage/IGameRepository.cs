using Warline.Config;

namespace Warline.Server.Storage;

/// <summary>
/// Everything the server stores. Each write is one transaction; uniqueness that money depends on
/// (user names, gift redemptions, mail deliveries, occupations, daily reward slots) is held by
/// database constraints, so racing requests cannot both succeed.
/// </summary>
public interface IGameRepository : IAsyncDisposable
{
    /// <summary>Creates or migrates the schema and seeds the starter world on the first start.</summary>
    Task MigrateAsync(SeedData seed, long nowMs);

    // Accounts and sessions.
    /// <summary>The new account's id, or null when the name or its key is taken. The welcome mail is created with it.</summary>
    Task<int?> CreateAccountAsync(string userName, string nameKey, string passwordHash, int startGold, MailSeed welcome, long nowMs);
    /// <summary>The account of exactly that name.</summary>
    Task<StoredAccount?> FindAccountAsync(string userName);
    /// <summary>The account a login names: the one of exactly that name, else the one holding the name's key.</summary>
    Task<StoredAccount?> FindLoginAccountAsync(string userName, string nameKey);
    Task SetPasswordHashAsync(int userId, string passwordHash);
    /// <summary>
    /// Takes the account's turn for a login, counted as failed until the session is opened: after
    /// <paramref name="freeFailures"/> failures in a row the account takes no login for a second,
    /// then twice as long after each further one, up to <paramref name="maxWaitMs"/>. False, changing
    /// nothing, while the account waits.
    /// </summary>
    Task<bool> TakeLoginAttemptAsync(int userId, long nowMs, int freeFailures, long maxWaitMs);
    /// <summary>A completed login: clears the account's failed logins and stores the session.</summary>
    Task OpenSessionAsync(string tokenHash, int userId, long expiresMs, long nowMs);
    /// <summary>The user of a live session, or null for an unknown or expired one.</summary>
    Task<SessionUser?> FindSessionUserAsync(string tokenHash, long nowMs);
    /// <summary>The stored record without password or token, or null for an unknown id.</summary>
    Task<User?> GetUserAsync(int userId);
    /// <summary>
    /// Writes the members of the update that it carries when <paramref name="check"/> finds no fault
    /// with it over the stored record, and returns the record as stored; neither record nor fault
    /// for an unknown id.
    /// </summary>
    Task<ProfileOutcome> UpdateProfileAsync(int userId, ProfileUpdate update, Func<User, string?> check);

    // World and levels.
    Task<List<DataWorld>> GetWorldsAsync();
    Task<DataWorld?> GetWorldAsync(int worldId);
    Task<List<DataBarrier>> GetLandLevelsAsync(int worldId);
    /// <summary>A land level, a demon level or a player-made level by id.</summary>
    Task<DataBarrier?> GetBarrierAsync(int barrierId);
    /// <summary>Stores a player-made level and returns it with its new id; null when the owner already keeps <paramref name="quota"/> levels.</summary>
    Task<DataBarrier?> AddPlayerBarrierAsync(int ownerId, DataBarrier barrier, int quota, long nowMs);
    /// <summary>A checked victory over a land level: it is recorded for the player, and its formation becomes the level's strategy.</summary>
    Task SaveStrategyAsync(int barrierId, int userId, string chineseName, string barrierData, long nowMs);
    /// <summary>The ids of the land's levels the player has no checked victory over, in their order.</summary>
    Task<List<int>> UnbeatenLevelsAsync(int userId, int worldId);
    /// <summary>The demon levels of that name.</summary>
    Task<List<DataBarrier>> FindDemonLevelsAsync(string chineseName);
    /// <summary>The formation texts of the land defences of the player of that name (none for an unknown name).</summary>
    Task<List<string>> GetDefenceTextsAsync(string userName);
    Task<DataBarrier?> GetStrategyAsync(int barrierId);
    /// <summary>True when the occupation was new.</summary>
    Task<bool> AddOccupationAsync(int userId, int worldId, long nowMs);
    Task SaveDefenceAsync(int userId, DataBarrier defence, long nowMs);
    /// <summary>
    /// The PvP levels of a view: among the newest <paramref name="window"/> land defences, the latest of each
    /// player other than the one named, nearest in reputation first, then newest; at most <paramref name="limit"/>.
    /// Only those are read in full.
    /// </summary>
    Task<List<DataBarrier>> GetDefencesAsync(int exceptUserId, int reputation, int window, int limit);
    Task SaveSlotAsync(int userId, int fmIndex, string barrierData, long nowMs);
    Task<string?> GetSlotAsync(int userId, int fmIndex);

    // Demon army.
    Task<List<List<DataBarrier>>> GetDemonGroupsAsync();
    Task<DemonState> GetDemonStateAsync();
    /// <summary>The group of the demon level with that name, or null when no demon level has it.</summary>
    Task<int?> FindDemonGroupAsync(string chineseName);
    /// <summary>
    /// Takes one of the player's daily reward slots of a kind and, with it, delivers the reward mail
    /// (and for demon victories raises the shared morale and the group's counter). False when the
    /// day's slots are used.
    /// </summary>
    Task<bool> ClaimVictoryAsync(VictoryClaim claim);

    // Gold.
    /// <summary>The code of a day, creating it with the given candidate when the day has none yet.</summary>
    Task<string> GetOrCreateDailyCodeAsync(int day, GiftCodeRow candidate);
    Task<GiftOutcome> RedeemGiftAsync(int userId, string code, long nowMs);
    /// <summary>
    /// Marks every undelivered mail of the player delivered, credits it and returns it, oldest first;
    /// null, delivering none, when the account cannot hold the sum.
    /// </summary>
    Task<List<GoldMail>?> TakeMailAsync(int userId, long nowMs);
    Task<List<StockRow>> GetStocksAsync();
    /// <summary>Writes a stock's move to a later period unless another writer moved it first.</summary>
    Task<bool> AdvanceStockAsync(StockRow before, StockRow after);
    Task<UserStock> GetHoldingAsync(int userId, int stockId);
    Task<TradeOutcome> TradeAsync(int userId, UserStock wanted);
}
