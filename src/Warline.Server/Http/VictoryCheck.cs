/*
 * Decides whether a claimed victory is believed, by running the claim through stages that go from
 * cheap to costly. Read turns the text into a replay or an error reply, Mismatch compares that
 * replay with the player and the claim, and ReplayReferee then plays the battle. The first stage
 * to object ends the check, so a battle is not played for a record that already fails.
 * RefusalAsync returns null for a victory that holds, and storing the result is left to the
 * caller.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Server.Rules;
using Warline.UI.Battle.Replay;

namespace Warline.Server.Http;

/// <summary>
/// A claimed victory, believed only when its replay record holds and the server's own battle wins it:
/// the record whole and of this game version, the level's kind, the enemy exactly one the server
/// stored, our side a formation the player could field, the events ones the game draws, and the
/// outcome the server computed.
/// </summary>
public sealed class VictoryCheck
{
    private readonly ServerOptions options;
    private readonly GameTables tables;
    private readonly FormationRules formations;
    private readonly ReplayReferee referee;
    private readonly ILogger log;

    public VictoryCheck(ServerOptions options, GameTables tables, FormationRules formations, ReplayReferee referee, ILoggerFactory logs)
    {
        this.options = options;
        this.tables = tables;
        this.formations = formations;
        this.referee = referee;
        log = logs.CreateLogger("Warline.Server.Replays");
    }

    /// <summary>What is claimed: the level's kind and flags, the enemies it may have been fought against, the formation uploaded with it.</summary>
    public sealed record Claim(BarrierType Kind, bool IsDouble, IReadOnlyList<string> Enemies, string? Strategy = null);

    /// <summary>The refusal of the claim (4xx with the reason), or null when the server saw the player win.</summary>
    public async Task<IResult?> RefusalAsync(string? replayText, User player, Claim claim)
    {
        var (replay, fault) = Read(replayText);
        if (replay == null)
        {
            log.LogInformation("victory claim of player {Id} ({Kind}) refused: the replay does not read", player.id, claim.Kind);
            return fault;
        }
        if (Mismatch(replay, player, claim) is { } mismatch)
        {
            log.LogInformation("victory claim of player {Id} ({Kind}) refused: {Fault}", player.id, claim.Kind, mismatch);
            return Reply.Unprocessable(mismatch);
        }
        // TryPlay gives null when it cannot take the battle now; that says nothing about the
        // claim, so the answer is a 503 with a Retry-After of 1 second, not a refusal of the
        // replay.
        if (referee.TryPlay(replay) is not { } playing)
            return Reply.Later(503, "Service Unavailable: busy checking victories, try again later", TimeSpan.FromSeconds(1));
        var verdict = await playing;
        // Outcome can be null when the battle yields no result, hence the fallbacks "unplayed" and
        // 0.
        log.LogInformation("replay of player {Id} ({Kind}): {Outcome} after {Ticks} steps, {Ms} ms{Cut}", player.id, claim.Kind,
            verdict.Outcome?.outcome ?? "unplayed", verdict.Outcome?.ticks ?? 0, verdict.Milliseconds, verdict.Cut == null ? "" : ", " + verdict.Cut);
        return verdict.Won ? null : Reply.Unprocessable(verdict.Refusal(options.ReplayBattleSeconds));
    }

    private (BattleReplay? replay, IResult? fault) Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return (null, Reply.BadRequest("replay is missing: a victory is claimed with the replay record of its battle"));
        // The limit counts UTF-8 bytes, not characters, so a character that takes three bytes
        // counts as three; it is tested before any JSON is parsed.
        if (Encoding.UTF8.GetByteCount(text) > ReplayFile.MaxBytes)
            return (null, Reply.Fail(413, $"Payload Too Large: replay over {ReplayFile.MaxBytes / 1024} KiB"));
        JsonObject record;
        try
        {
            // Valid JSON that is no object, such as an array or a bare null, fails this pattern;
            // text that is not JSON throws and gets its own message below.
            if (JsonNode.Parse(text) is not JsonObject o) return (null, Reply.BadRequest("replay is not a replay record (a JSON object)"));
            record = o;
        }
        catch (JsonException)
        {
            return (null, Reply.BadRequest("replay is not JSON"));
        }
        // A missing formatVersion, a quoted "1" or a fraction such as 1.5 all leave format null,
        // which the range pattern below refuses along with 0.
        var format = record["formatVersion"] is JsonValue f && f.TryGetValue<int>(out var n) ? n : (int?)null;
        if (format is not (>= 1 and <= BattleReplay.CurrentFormat))
            return (null, Reply.BadRequest($"replay has no known formatVersion (this server reads 1 to {BattleReplay.CurrentFormat})"));
        // The game version is compared before the full parse, so a replay from another version
        // gets a 409 naming both versions instead of being called damaged.
        var version = record["gameVersion"] is JsonValue g && g.TryGetValue<string>(out var s) ? s : null;
        if (version != options.RequiredVersion)
            return (null, Reply.Conflict($"replay was played by game version {version ?? "(none)"}; this server plays {options.RequiredVersion}"));
        try
        {
            // The whole record is validated here, and the listed exceptions become a 400 because
            // they stem from the uploaded content.
            return (ReplayFile.Parse(text), null);
        }
        catch (Exception e) when (e is ReplayFault or JsonException or InvalidOperationException or FormatException)
        {
            return (null, Reply.BadRequest("replay is damaged: its checksum, casts or formations do not hold"));
        }
    }

    private string? Mismatch(BattleReplay replay, User player, Claim claim)
    {
        if (replay.barrierType != (int)claim.Kind) return $"replay is of a {(BarrierType)replay.barrierType} level, not {claim.Kind}";
        if (replay.isDouble != claim.IsDouble) return "replay's level has another number of formations than the stored one";
        // Both sides are compared as the text ToText writes, so spacing in a stored formation
        // makes no difference; a stored text that does not parse becomes null and cannot match.
        var enemy = replay.enemy.ToText();
        if (!claim.Enemies.Any(e => Canonical(e) == enemy)) return "replay's enemy formation is not the one the server stored for the level";
        // Names must match an englishName exactly, case included; a replay without events passes.
        foreach (var name in replay.events)
            if (tables.Roles.eventList.All(e => e.englishName != name)) return $"replay's event {name} is no event of the game";
        // A double level allows a deputy and two heroes, a single one no deputy and one hero;
        // lands and heroes are judged by the player's stored record, not by the replay.
        var ours = formations.Fault(replay.ours, PlayerRecord.Of(player), claim.IsDouble, claim.IsDouble ? 2 : 1, "replay.ours");
        if (ours != null) return ours;
        // A claim without a Strategy skips this test. SaveStrategy sets it to the uploaded
        // formation, which ensures that the formation stored is the one that won; an unparsable
        // one becomes null and is refused.
        if (claim.Strategy != null && Canonical(claim.Strategy) != replay.ours.ToText())
            return "barrierData is not the formation the replay's battle was won with";
        return null;
    }

    private static string? Canonical(string? text)
    {
        if (text == null) return null;
        try
        {
            return FormationJson.Parse(text).ToText();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
