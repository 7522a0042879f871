using System.Security.Cryptography;
using Warline.Client;
using Warline.Config;
using Warline.Server.Local;
using Warline.Server.Tests.Fixtures;
using Warline.Server.Tests.Flow;

namespace Warline.Server.Tests.Local;

/// <summary>The embedded server's data folder on a disk that fills up, before the start and during play.</summary>
public sealed class FullDiskTests
{
    [SmallDiskFact]
    public async Task A_full_disk_leaves_the_save_as_it_was_and_the_game_offline_until_there_is_room()
    {
        using var disk = SmallDisk.Mount(8);
        var data = Path.Combine(disk.Folder, "data");
        var database = Path.Combine(data, EmbeddedServer.DatabaseFile);
        PlayerRecord record;
        await using (var first = await EmbeddedServer.StartAsync(data, GameVersion.Text)) record = PlayerRecord.Make(first.BaseUrl);
        var before = Hash(database);
        disk.Fill();

        var refused = await Assert.ThrowsAsync<LocalDataUnavailableException>(() => EmbeddedServer.StartAsync(data, GameVersion.Text));
        Assert.False(refused.inUse);
        Assert.Equal(before, Hash(database));
        Assert.Empty(Directory.GetFiles(data, "warline-damaged-*"));

        disk.Free();
        await using var again = await EmbeddedServer.StartAsync(data, GameVersion.Text);
        Assert.Null(again.Repair);
        Assert.True(record.SameAs(PlayerRecord.Read(again.BaseUrl, record.name, record.password)));
    }

    [SmallDiskFact]
    public async Task A_disk_that_fills_during_play_fails_the_writes_and_the_server_plays_on()
    {
        using var disk = SmallDisk.Mount(8);
        var data = Path.Combine(disk.Folder, "data");
        var server = await EmbeddedServer.StartAsync(data, GameVersion.Text);
        var p = new Player(server.BaseUrl).Enter();
        disk.Fill();
        // Texts of 64 KiB until one finds no room: the log grows past the space it had.
        var text = UploadLimitFlow.RecordOf(64 * 1024);
        var answers = new List<int>();
        for (var i = 0; i < 15 && answers.LastOrDefault(200) == 200; i++)
            answers.Add(Wire.Send(server.BaseUrl, "POST", "/data/user/fm",
                WireJson.ToJson(new DataBarrier { id = p.store.user.id, fmIndex = i, barrierData = text }), p.token).status);
        for (var i = 0; i < 50 && answers[^1] == 200; i++)
            answers.Add(Wire.Send(server.BaseUrl, "POST", "/data/barrier",
                WireJson.ToJson(new DataBarrier { chineseName = "关卡", barrierData = text }), p.token).status);
        Assert.Equal(500, answers[^1]);

        disk.Free();
        Assert.Equal(200, Wire.Send(server.BaseUrl, "POST", "/data/user/fm",
            WireJson.ToJson(new DataBarrier { id = p.store.user.id, fmIndex = 0, barrierData = text }), p.token).status);
        p.Run(() => UserClient.Login(p.name, p.password));
        Assert.Equal(UserClient.LoggedIn, p.main.message);
        // The failed write left part of a frame in the log; closing folds the log in and empties it,
        // so the next start finds the file whole.
        await server.DisposeAsync();
        Assert.Null(DatabaseCheck.Examine(Path.Combine(data, EmbeddedServer.DatabaseFile)));
    }

    private static string Hash(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
}
