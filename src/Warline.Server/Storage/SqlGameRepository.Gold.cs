/*
 * Moves coins and medals through gift codes, mail and stock trades, and stores the stock prices.
 * Each operation that changes a balance puts its checks in the WHERE clause of the UPDATE and
 * reads the changed row count as the verdict, so a race cannot slip between check and write.
 * Gifts, mail and trades return their result with a flag: true keeps the transaction, false undoes
 * whatever was written before the refusal. Gifts and mail credit through CreditAsync; a trade
 * changes the coins itself, because it may also take them away.
 */
using System.Data.Common;
using Warline.Config;
using Warline.Server.Game;

namespace Warline.Server.Storage;

public abstract partial class SqlGameRepository
{
    /// <summary>
    /// The candidate is stored only when the day has no code yet, so callers must use the returned
    /// code and not the one they offered.
    /// </summary>
    public Task<string> GetOrCreateDailyCodeAsync(int day, GiftCodeRow candidate) =>
        WriteAsync(async (c, tx) =>
        {
            // This read spares the insert on every call after the day's first; the unique
            // daily_day, not this check, is what keeps the day to one code.
            var existing = await Db.ScalarAsync(c, tx, "SELECT code FROM gift_codes WHERE daily_day = @d", ("@d", day));
            if (existing is string code) return code;
            await Db.ExecuteAsync(c, tx,
                "INSERT INTO gift_codes (code, title, gold, medal, valid_from, valid_until, daily_day) " +
                "VALUES (@code, @title, @gold, @medal, @from, @until, @d) ON CONFLICT DO NOTHING",
                ("@code", candidate.Code), ("@title", candidate.Title), ("@gold", candidate.Gold), ("@medal", candidate.Medal),
                ("@from", candidate.ValidFromMs), ("@until", candidate.ValidUntilMs), ("@d", day));
            // Another server may have made the day's code first; the one stored is the code.
            return await Db.ScalarAsync(c, tx, "SELECT code FROM gift_codes WHERE daily_day = @d", ("@d", day)) as string ?? "";
        });

    /// <summary>
    /// The order matters: the redemption row is written before the credit, so of two racing
    /// requests just one gets as far as the money, and a refused credit takes that row back with
    /// it.
    /// </summary>
    public Task<GiftOutcome> RedeemGiftAsync(int userId, string code, long nowMs) =>
        WriteOrRollBackAsync(async (c, tx) =>
        {
            var gift = await Db.FirstAsync(c, tx,
                "SELECT code, title, gold, medal, valid_from, valid_until FROM gift_codes WHERE code = @code",
                r => new GiftCodeRow(r.GetString(0), r.GetString(1), r.Int(2), r.Int(3), r.Long(4), r.Long(5)), ("@code", code));
            if (gift == null) return (new GiftOutcome(GiftStatus.Unknown), false);
            // The window includes its start and excludes its end: for 1000 to 2000, 1999 is
            // accepted and 2000 is not. A code whose time has not yet come is reported as Expired
            // too.
            if (nowMs < gift.ValidFromMs || nowMs >= gift.ValidUntilMs) return (new GiftOutcome(GiftStatus.Expired), false);
            // The (code, player) key lets each player redeem a code once, however the requests race.
            var fresh = await Db.ExecuteAsync(c, tx,
                "INSERT INTO gift_redemptions (code, user_id, redeemed_at) VALUES (@code, @u, @now) ON CONFLICT DO NOTHING",
                ("@code", code), ("@u", userId), ("@now", nowMs));
            if (fresh == 0) return (new GiftOutcome(GiftStatus.AlreadyUsed), false);
            // A credit the account cannot hold leaves the code unused.
            if (!await CreditAsync(c, tx, userId, gift.Gold, gift.Medal)) return (new GiftOutcome(GiftStatus.PassesLimit), false);
            return (new GiftOutcome(GiftStatus.Redeemed, new GoldMail { title = gift.Title, gold = gift.Gold, medal = gift.Medal }), true);
        });

    /// <summary>
    /// An empty list means no mail was waiting; null means there was mail, but its sum does not fit
    /// the account and all of it stays undelivered.
    /// </summary>
    public Task<List<GoldMail>?> TakeMailAsync(int userId, long nowMs) =>
        WriteOrRollBackAsync<List<GoldMail>?>(async (c, tx) =>
        {
            // Marking and reading in one statement: a delivery is returned by exactly one request.
            var rows = await Db.ListAsync(c, tx,
                "UPDATE mails SET delivered_at = @now WHERE user_id = @u AND delivered_at IS NULL RETURNING id, title, gold, medal",
                r => (id: r.Int(0), mail: new GoldMail { title = r.Text(1), gold = r.Int(2), medal = r.Int(3) }),
                ("@now", nowMs), ("@u", userId));
            // RETURNING promises no order, so the rows are sorted by id to give the mails in the
            // order they were created.
            var mails = rows.OrderBy(m => m.id).Select(m => m.mail).ToList();
            // Nothing was marked, so there is nothing to keep. Below, the amounts are summed as
            // long: two mails of 2,000,000,000 coins make 4,000,000,000, which an int sum could
            // not hold, and the range check in CreditAsync can then refuse it.
            if (mails.Count == 0) return (mails, false);
            // A credit the account cannot hold leaves every delivery waiting.
            if (!await CreditAsync(c, tx, userId, mails.Sum(m => (long)m.gold), mails.Sum(m => (long)m.medal))) return (null, false);
            return (mails, true);
        });

    /// <summary>
    /// Adds money to the stored record, so it is kept even when the game never uploads after it;
    /// false, changing nothing, when the coins or medals would leave the int range. The medal total
    /// is a statistic and stops at the limit.
    /// </summary>
    private static async Task<bool> CreditAsync(DbConnection c, DbTransaction tx, int userId, long gold, long medal) =>
        await Db.ExecuteAsync(c, tx,
            "UPDATE users SET gold = gold + @gold, medal = medal + @medal, " +
            "max_medal = CASE WHEN max_medal + @medal > 2147483647 THEN 2147483647 ELSE max_medal + @medal END " +
            $"WHERE id = @u AND gold + @gold {Db.IntRange} AND medal + @medal {Db.IntRange}",
            ("@gold", gold), ("@medal", medal), ("@u", userId)) == 1;

    /// <summary>
    /// Delisted stocks are returned as well, with isActive false. The reader goes by column
    /// position, so the SELECT list and the ordinals must change together.
    /// </summary>
    public Task<List<StockRow>> GetStocksAsync() =>
        ReadAsync(c => Db.ListAsync(c, null,
            "SELECT id, chinese_name, gold, last4, last3, last2, last1, last0, is_active, period, base_gold, delisted_period " +
            "FROM stocks ORDER BY sort",
            r => new StockRow(new DataStock
            {
                id = r.Int(0), chineseName = r.Text(1), gold = r.Int(2), last4 = r.Int(3), last3 = r.Int(4), last2 = r.Int(5),
                last1 = r.Int(6), last0 = r.Int(7), isActive = r.Bool(8),
            }, r.Long(9), r.Int(10), r.Long(11))));

    /// <summary>
    /// Writes the new prices only if the stock is still at the period they were computed from. When
    /// two servers both advance a stock from period 40 to 41, the first moves the row to 41, the
    /// second then matches no row and gets false, and the price moves once. This holds only if
    /// after.Period differs from before.Period. base_gold is not written here.
    /// </summary>
    public async Task<bool> AdvanceStockAsync(StockRow before, StockRow after) =>
        await WriteAsync((c, tx) => Db.ExecuteAsync(c, tx,
            "UPDATE stocks SET gold = @gold, last4 = @l4, last3 = @l3, last2 = @l2, last1 = @l1, last0 = @l0, is_active = @active, " +
            "period = @period, delisted_period = @delisted WHERE id = @id AND period = @before",
            ("@gold", after.Stock.gold), ("@l4", after.Stock.last4), ("@l3", after.Stock.last3), ("@l2", after.Stock.last2),
            ("@l1", after.Stock.last1), ("@l0", after.Stock.last0), ("@active", Db.Flag(after.Stock.isActive)),
            ("@period", after.Period), ("@delisted", after.DelistedPeriod), ("@id", after.Stock.id), ("@before", before.Period))) == 1;

    public Task<UserStock> GetHoldingAsync(int userId, int stockId) =>
        ReadAsync(async c => await ReadHoldingAsync(c, null, userId, stockId));

    /// <summary>
    /// A player who never traded the stock has no row and gets a holding with just the two ids set,
    /// so callers need no null check. The transaction is null for a plain read; TradeAsync passes
    /// its own, so it sees the holding within its write.
    /// </summary>
    private static async Task<UserStock> ReadHoldingAsync(DbConnection c, DbTransaction? tx, int userId, int stockId) =>
        await Db.FirstAsync(c, tx, "SELECT gold, held FROM user_stocks WHERE user_id = @u AND stock_id = @s",
            r => new UserStock { userId = userId, stockId = stockId, gold = r.Int(0), held = r.Int(1) },
            ("@u", userId), ("@s", stockId))
        ?? new UserStock { userId = userId, stockId = stockId };

    /// <summary>
    /// The caller sends the holding it wants to end up with, not an amount to buy or sell;
    /// TradeRule.Check compares it with the current one and works out the coins. Every refusal
    /// returns false beside its status, which also takes back coins already moved.
    /// </summary>
    public Task<TradeOutcome> TradeAsync(int userId, UserStock wanted) =>
        WriteOrRollBackAsync<TradeOutcome>(async (c, tx) =>
        {
            var stock = await Db.FirstAsync(c, tx, "SELECT gold, is_active FROM stocks WHERE id = @s",
                r => new DataStock { gold = r.Int(0), isActive = r.Bool(1) }, ("@s", wanted.stockId));
            if (stock == null) return (new TradeOutcome(TradeStatus.UnknownStock), false);
            if (!stock.isActive) return (new TradeOutcome(TradeStatus.Delisted), false);
            var current = await ReadHoldingAsync(c, tx, userId, wanted.stockId);
            // coins is what the trade costs: positive for a purchase, negative for a sale, so that
            // subtracting it below pays the proceeds in.
            var status = TradeRule.Check(stock.gold, current, wanted, out var coins);
            if (status != TradeStatus.Done) return (new TradeOutcome(status), false);

            // Coins first: a purchase needs them on the stored record, and a sale's proceeds must fit it.
            var paid = await Db.ExecuteAsync(c, tx,
                $"UPDATE users SET gold = gold - @coins WHERE id = @u AND gold - @coins {Db.IntRange}" + (coins > 0 ? " AND gold >= @coins" : ""),
                ("@coins", (long)coins), ("@u", userId));
            // The sign tells which guard failed. With 100 coins stored, a cost of 150 gives
            // NotEnoughCoins; with 2147483600 stored, a sale worth 150 would pass the int limit
            // and gives PassesLimit.
            if (paid == 0) return (new TradeOutcome(coins > 0 ? TradeStatus.NotEnoughCoins : TradeStatus.PassesLimit), false);

            // The guarded UPDATE below needs a row to match, so a first trade in this stock gets
            // one with zeros; an existing holding is left as it is.
            await Db.ExecuteAsync(c, tx,
                "INSERT INTO user_stocks (user_id, stock_id, gold, held) VALUES (@u, @s, 0, 0) ON CONFLICT DO NOTHING",
                ("@u", userId), ("@s", wanted.stockId));
            // The holding must still be the one the change was computed from.
            var moved = await Db.ExecuteAsync(c, tx,
                "UPDATE user_stocks SET gold = @gold, held = @held WHERE user_id = @u AND stock_id = @s AND gold = @g0 AND held = @h0",
                ("@gold", wanted.gold), ("@held", wanted.held), ("@u", userId), ("@s", wanted.stockId),
                ("@g0", current.gold), ("@h0", current.held));
            // The holding changed after it was read. The coins were already moved above, so this
            // must return false to undo them, or the player would pay for shares never recorded.
            if (moved == 0) return (new TradeOutcome(TradeStatus.Stale), false);
            return (new TradeOutcome(TradeStatus.Done, new UserStock
            {
                userId = userId, stockId = wanted.stockId, gold = wanted.gold, held = wanted.held,
            }), true);
        });
}
