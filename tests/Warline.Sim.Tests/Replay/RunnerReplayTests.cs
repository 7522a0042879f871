/*
 * Has a game battle write its replay, then passes that file and altered copies to the command-line
 * runner, checking exit code, output and messages. The copies go into the battle's own folder, so
 * disposing it removes them too.
 */
using static Warline.Sim.Tests.Runner;
using System.Text.Json.Nodes;
using Warline.UI.Battle.Replay;

namespace Warline.Sim.Tests.Replay;

public class RunnerReplayTests
{
    [Fact]
    public void The_runner_plays_a_replay_the_game_wrote_to_the_games_result_and_names_a_broken_or_older_one()
    {
        using var b = new GameBattle(GameBattle.Demo("demo_ours.json"), GameBattle.Demo("demo_enemy.json"), gameSeed: 9);
        var game = b.Play(new[] { 0.016f, 0.033f });
        // Taken before the altered copies join the folder, since WrittenFile expects exactly one
        // replay there.
        var file = b.WrittenFile;

        var (code, output, errors) = Run("--replay", file);
        Assert.Equal(0, code);
        Assert.Equal("", errors);
        Assert.Equal(string.Join("\n", game.Lines()) + "\n", output.Replace("\r\n", "\n"));

        var older = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        older["gameVersion"] = "0.9.0";
        // Computed after the version is changed, so that the record still matches its checksum and
        // only its age is reported.
        older["checksum"] = ReplayFile.Checksum(older);
        var olderFile = Path.Combine(b.folder, "older.json");
        File.WriteAllText(olderFile, older.ToJsonString());
        var old = Run("--replay", olderFile, "--json");
        Assert.Equal(0, old.code);
        Assert.Contains("recorded by game version 0.9.0", old.errors);
        Assert.Equal(game.ticks, JsonNode.Parse(old.output)!["ticks"]!.GetValue<long>());

        var cut = Path.Combine(b.folder, "cut.json");
        // The first 300 characters end inside the record, which leaves its JSON unclosed.
        File.WriteAllText(cut, File.ReadAllText(file)[..300]);
        var broken = Run("--replay", cut);
        Assert.Equal(SimCommand.BadInput, broken.code);
        Assert.Contains($"{cut}: 回放文件被截断了", broken.errors);

        var mixed = Run("--replay", file, "--seed", "3");
        Assert.Equal(SimCommand.BadInput, mixed.code);
        Assert.Contains("--seed cannot go with it", mixed.errors);
    }
}
