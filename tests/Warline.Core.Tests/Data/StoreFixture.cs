using Warline.Platform;
using Warline.UI.Main;

namespace Warline.Tests.Data;

/// <summary>A profile store of a new game on this thread: real tables from assets/, settings and credentials in a temp folder.</summary>
public sealed class StoreFixture : IDisposable
{
    public readonly string dir = Path.Combine(Path.GetTempPath(), "warline-data-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessAudioPlayer audio = new();
    public readonly HeadlessWindow window;
    public readonly DataManager store;

    public StoreFixture(bool isMobile = false, Action<SettingsStore, CredentialStore>? before = null)
    {
        window = new HeadlessWindow(isMobile);
        var settings = new SettingsStore(SettingsFile);
        var credentials = new CredentialStore(dir);
        // Must run before Create, which reads or wipes what is saved here.
        before?.Invoke(settings, credentials);
        var assets = new AssetRegistry();
        assets.RegisterPrefix("Audios/", rest => new AudioClipRef("Audios/" + rest));
        // Create returns a store that already exists, so an earlier one has to be cleared first.
        RulesState.Reset();
        store = DataManager.Create(settings, assets, audio, window, credentials);
    }

    public string SettingsFile => Path.Combine(dir, "settings.json");

    public void Dispose()
    {
        RulesState.Reset();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }
}
