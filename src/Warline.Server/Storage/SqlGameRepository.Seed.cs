/*
 * Fills a new database with its starting worlds, levels, demon groups, stocks and gift codes.
 * MigrateAsync calls SeedAsync in the same transaction that inserts the 'seeded' flag row, and
 * only when that insert took effect. A failing statement therefore undoes the flag with the rows,
 * and the next start seeds again. List positions in the seed become the stored sort and group
 * numbers, so reordering the seed changes them.
 */
using System.Data.Common;

namespace Warline.Server.Storage;

public abstract partial class SqlGameRepository
{
    private static async Task SeedAsync(DbConnection c, DbTransaction tx, SeedData seed, long nowMs)
    {
        for (var i = 0; i < seed.places.Count; i++)
        {
            var p = seed.places[i];
            await Db.ExecuteAsync(c, tx,
                "INSERT INTO worlds (id, sort, chinese_name, english_name, introduce, x, y, level, icon_name, reputation, is_active) " +
                "VALUES (@id, @sort, @cn, @en, @intro, @x, @y, @level, @icon, @rep, @active)",
                ("@id", p.id), ("@sort", i), ("@cn", p.chineseName), ("@en", p.englishName), ("@intro", p.introduce),
                ("@x", (double)p.x), ("@y", (double)p.y), ("@level", p.level), ("@icon", p.iconName),
                ("@rep", p.reputation), ("@active", Db.Flag(p.isActive)));
            // Land levels carry group -1, because 0 is already the number of the first demon
            // group.
            for (var j = 0; j < p.levels.Count; j++)
                await InsertLevelAsync(c, tx, p.levels[j], BarrierKind.Land, p.id, -1, j, nowMs);
        }
        for (var g = 0; g < seed.demonGroups.Count; g++)
        {
            // Demon levels belong to no world and store world 0; their group and their place in it
            // come from the two list positions.
            for (var j = 0; j < seed.demonGroups[g].Count; j++)
                await InsertLevelAsync(c, tx, seed.demonGroups[g][j], BarrierKind.Demon, 0, g, j, nowMs);
            await Db.ExecuteAsync(c, tx, "INSERT INTO demon_counters (group_index, counter) VALUES (@g, 0)", ("@g", g));
        }
        await Db.ExecuteAsync(c, tx, "INSERT INTO server_state (name, value) VALUES ('morale', 0)");
        for (var i = 0; i < seed.stocks.Count; i++)
        {
            var s = seed.stocks[i];
            // Period -1: the market starts counting periods at its first read.
            await Db.ExecuteAsync(c, tx,
                "INSERT INTO stocks (id, sort, chinese_name, gold, is_active, period, base_gold) VALUES (@id, @sort, @cn, @gold, 1, -1, @gold)",
                ("@id", s.id), ("@sort", i), ("@cn", s.chineseName), ("@gold", s.gold));
        }
        foreach (var gift in seed.gifts)
        {
            // Codes are stored trimmed and in upper case, so " abc1 " becomes "ABC1" and a lookup
            // has to normalise its input the same way. The L suffix keeps the product in 64 bits:
            // 25 days is 2,160,000,000 ms, already past the range of int.
            await Db.ExecuteAsync(c, tx,
                "INSERT INTO gift_codes (code, title, gold, medal, valid_from, valid_until) VALUES (@code, @title, @gold, @medal, @from, @until)",
                ("@code", gift.code.Trim().ToUpperInvariant()), ("@title", gift.title), ("@gold", gift.gold), ("@medal", gift.medal),
                ("@from", nowMs), ("@until", nowMs + gift.days * 86_400_000L));
        }
    }

    private static Task<int> InsertLevelAsync(DbConnection c, DbTransaction tx, SeedLevel level, int kind, int worldId, int group, int sort, long nowMs) =>
        Db.ExecuteAsync(c, tx,
            "INSERT INTO barriers (kind, world_id, demon_group, sort, chinese_name, introduce, barrier_data, is_double, reputation, created_at) " +
            "VALUES (@kind, @world, @group, @sort, @cn, @intro, @data, @double, @rep, @now)",
            ("@kind", kind), ("@world", worldId), ("@group", group), ("@sort", sort), ("@cn", level.chineseName),
            ("@intro", level.introduce), ("@data", level.FormationText()), ("@double", Db.Flag(level.isDouble)),
            ("@rep", level.reputation), ("@now", nowMs));
}
