/*
 * Reads the demon levels with their shared counters and morale, and records victory claims. The
 * reads take their groups from barriers and demon_counters, while a claim does all its work in one
 * transaction: it takes a daily slot, queues the reward as mail and, for a demon victory, raises
 * the morale and the group's counter. The claim itself credits no money; that happens when the
 * player takes the mail.
 */
using System.Data.Common;
using Warline.Config;

namespace Warline.Server.Storage;

public abstract partial class SqlGameRepository
{
    public Task<List<List<DataBarrier>>> GetDemonGroupsAsync() =>
        ReadAsync(async c =>
        {
            // demon_group is read at ordinal 8, so BarrierColumns must stay eight columns long;
            // adding one there moves the group.
            var rows = await Db.ListAsync(c, null,
                $"SELECT {BarrierColumns}, demon_group FROM barriers WHERE kind = @kind ORDER BY demon_group, sort",
                r => (group: r.Int(8), level: ReadBarrier(r)), ("@kind", BarrierKind.Demon));
            // The counters decide how many groups there are, so a group without levels still
            // appears as an empty list.
            var groupCount = Db.ToInt(await Db.ScalarAsync(c, null, "SELECT COUNT(*) FROM demon_counters"));
            var groups = Enumerable.Range(0, groupCount).Select(_ => new List<DataBarrier>()).ToList();
            // Levels whose group lies outside the counters' range are dropped, such as the
            // column's default of -1. The index is the place within the group, not the stored
            // sort: sorts 10, 20 and 30 become 0, 1 and 2, which relies on the query's order.
            foreach (var (group, level) in rows)
                if (group >= 0 && group < groups.Count) { level.index = groups[group].Count; groups[group].Add(level); }
            return groups;
        });

    public Task<DemonState> GetDemonStateAsync() =>
        ReadAsync(async c =>
        {
            // A counter's place in the list equals its group only while group_index runs from 0
            // without gaps.
            var counters = await Db.ListAsync(c, null, "SELECT counter FROM demon_counters ORDER BY group_index", r => r.Int(0));
            var morale = Db.ToInt(await Db.ScalarAsync(c, null, "SELECT value FROM server_state WHERE name = 'morale'"));
            return new DemonState(counters, morale);
        });

    public async Task<int?> FindDemonGroupAsync(string chineseName)
    {
        // Several levels may share a name; the lowest id decides the group. The column is NOT
        // NULL, so a null result means that no level matched.
        var group = await ReadAsync(c => Db.ScalarAsync(c, null,
            "SELECT demon_group FROM barriers WHERE kind = @kind AND chinese_name = @cn ORDER BY id LIMIT 1",
            ("@kind", BarrierKind.Demon), ("@cn", chineseName)));
        return group == null ? null : Db.ToInt(group);
    }

    public Task<List<DataBarrier>> FindDemonLevelsAsync(string chineseName) =>
        ReadAsync(c => Db.ListAsync(c, null,
            $"SELECT {BarrierColumns} FROM barriers WHERE kind = @kind AND chinese_name = @cn ORDER BY id",
            ReadBarrier, ("@kind", BarrierKind.Demon), ("@cn", chineseName)));

    /// <summary>
    /// Returns false, with nothing written, once the player has used up the day's claims of this
    /// kind.
    /// </summary>
    public Task<bool> ClaimVictoryAsync(VictoryClaim claim) =>
        WriteAsync(async (c, tx) =>
        {
            // Slots fill from 0 upwards, so the count is also the first slot likely to be free:
            // with 2 used of 3 the loop starts at slot 2, and with 3 used it never runs.
            var used = Db.ToInt(await Db.ScalarAsync(c, tx,
                "SELECT COUNT(*) FROM victory_claims WHERE user_id = @u AND kind = @k AND day = @d",
                ("@u", claim.UserId), ("@k", (int)claim.Kind), ("@d", claim.Day)));
            // The slot's key makes a second claim of the same slot fail, whichever server takes it;
            // a claim that loses a slot to a racing one tries the next, up to the day's limit.
            var slot = used;
            for (; slot < claim.MaxPerDay; slot++)
            {
                var taken = await Db.ExecuteAsync(c, tx,
                    "INSERT INTO victory_claims (user_id, kind, day, slot, claimed_at) VALUES (@u, @k, @d, @s, @now) ON CONFLICT DO NOTHING",
                    ("@u", claim.UserId), ("@k", (int)claim.Kind), ("@d", claim.Day), ("@s", slot), ("@now", claim.NowMs));
                if (taken == 1) break;
            }
            if (slot >= claim.MaxPerDay) return false;
            // The slot makes the key unique among the player's mails: a demon claim on day 5 in
            // slot 2 gives "Demon:5:2". The kind's name is stored in it, so renaming the enum
            // member changes later keys.
            var key = $"{claim.Kind}:{claim.Day}:{slot}";
            await InsertMailAsync(c, tx, claim.UserId, new MailSeed(key, claim.Title, claim.Gold, claim.Medal), claim.NowMs);
            if (claim.Kind == VictoryKind.Demon)
            {
                // The sum is capped inside the statement, so racing claims cannot lose a gain: 95
                // with a gain of 10 and a cap of 100 becomes 100. An UPDATE creates no row, so
                // 'morale' must already exist to be raised.
                await Db.ExecuteAsync(c, tx,
                    "UPDATE server_state SET value = CASE WHEN value + @gain > @cap THEN @cap ELSE value + @gain END WHERE name = 'morale'",
                    ("@gain", (long)claim.MoraleGain), ("@cap", (long)claim.MoraleCap));
                await Db.ExecuteAsync(c, tx, "UPDATE demon_counters SET counter = counter + 1 WHERE group_index = @g", ("@g", claim.DemonGroup));
            }
            return true;
        });

    /// <summary>
    /// A key the player already has inserts nothing and returns 0 instead of failing. delivered_at
    /// stays NULL, which is what marks the mail as waiting for TakeMailAsync.
    /// </summary>
    private static Task<int> InsertMailAsync(DbConnection c, DbTransaction tx, int userId, MailSeed mail, long nowMs) =>
        Db.ExecuteAsync(c, tx,
            "INSERT INTO mails (user_id, mail_key, title, gold, medal, created_at) VALUES (@u, @key, @title, @gold, @medal, @now) " +
            "ON CONFLICT DO NOTHING",
            ("@u", userId), ("@key", mail.Key), ("@title", mail.Title), ("@gold", mail.Gold), ("@medal", mail.Medal), ("@now", nowMs));
}
