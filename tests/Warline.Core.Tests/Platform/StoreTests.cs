/*
 * Exercises SettingsStore and AssetRegistry against real files in a temporary directory. A restart
 * is played by opening a second store on the same path, so what it reads can only have come from
 * disk.
 */
using Warline.Platform;

namespace Warline.Tests.Platform;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets a directory of
    /// its own. It is only a path here: nothing is created until a test or the store writes to it.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "warline-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void Settings_survive_a_restart_and_delete_all()
    {
        var file = Path.Combine(dir, "settings.json");
        var store = new SettingsStore(file);
        store.SetInt("ScreenWidth", 1280);
        store.SetFloat("SysAudio", 0.2f);
        store.SetString("LocalUser", "领主");
        // No save call comes before this, so each Set must already have reached the file.
        var again = new SettingsStore(file);
        Assert.Equal(1280, again.GetInt("ScreenWidth"));
        Assert.Equal(0.2f, again.GetFloat("SysAudio"));
        Assert.Equal("领主", again.GetString("LocalUser"));
        Assert.Equal(7, again.GetInt("Missing", 7));
        again.DeleteAll();
        Assert.False(new SettingsStore(file).HasKey("ScreenWidth"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    /// <summary>
    /// The three cases fail at different depths: text that is no JSON, JSON that is no object, and
    /// an object with a value of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"a\": \"text\"}}")]
    public void A_damaged_settings_file_is_set_aside(string content)
    {
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "settings.json");
        File.WriteAllText(file, content);
        var lines = Log.Capture();
        var store = new SettingsStore(file);
        Log.StopCapture();
        Assert.False(store.HasKey("a"));
        Assert.Contains(lines, l => l.Contains("set aside"));
        Assert.Single(Directory.GetFiles(dir, "settings.json.damaged-*"));
        // Setting the damaged file aside must leave the store usable and its path free for a new
        // file.
        store.SetInt("b", 1);
        Assert.Equal(1, new SettingsStore(file).GetInt("b"));
    }

    [Fact]
    public void Assets_resolve_once_and_remember_absence()
    {
        Directory.CreateDirectory(Path.Combine(dir, "Text"));
        File.WriteAllText(Path.Combine(dir, "Text", "dev_tip.json"), "[\"提示\"]");
        var assets = new AssetRegistry(dir);
        var calls = 0;
        // Counts how often the factory runs: two loads must share one object and one call.
        assets.Register("Roles/Thing", () => { calls++; return new object(); });
        Assert.Same(assets.Load("Roles/Thing"), assets.Load("Roles/Thing"));
        Assert.Equal(1, calls);
        Assert.Equal("[\"提示\"]", assets.Load<TextAsset>("Text/dev_tip")!.text);
        Assert.Null(assets.Load("Roles/Nothing"));
        Assert.False(assets.Exists("Text/../../etc/passwd"));
        Assert.Null(assets.Load<TextAsset>("Text/missing"));
    }
}
