/*
 * Exercises CredentialStore against a real temporary folder: values must survive a restart, stay
 * unreadable in the data file, and come back as an empty string when they cannot be opened. A
 * restart is simulated by building a second store on the same folder, which has to load the key
 * and data files again. File modes are checked only off Windows, where Unix permissions exist.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Warline.Platform;

namespace Warline.Tests.Data;

public sealed class CredentialStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the GUID gives each one its own folder.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "warline-cred-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may not exist, for instance after the memory-only test.
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void Values_survive_a_restart_sealed_under_an_owner_only_key()
    {
        var store = new CredentialStore(dir);
        store.Set("LocalPwd", "长城-pass");
        Assert.Equal("长城-pass", new CredentialStore(dir).Get("LocalPwd"));
        Assert.Equal("", new CredentialStore(dir).Get("Other"));
        Assert.Equal(32, File.ReadAllBytes(store.keyFile!).Length);
        // Looks for the ASCII part of the value, which would remain visible even if JSON escaped
        // the Chinese characters.
        Assert.DoesNotContain("pass", File.ReadAllText(store.dataFile!));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.keyFile!));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.dataFile!));
        }
        store.DeleteAll();
        Assert.Equal("", new CredentialStore(dir).Get("LocalPwd"));
    }

    [Fact]
    public void A_widened_key_file_is_narrowed_again()
    {
        if (OperatingSystem.IsWindows()) return;
        var store = new CredentialStore(dir);
        store.Set("LocalPwd", "x");
        File.SetUnixFileMode(store.keyFile!, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // Opening the store and reading a value is enough to restore the mode; no write is needed.
        Assert.Equal("x", new CredentialStore(dir).Get("LocalPwd"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.keyFile!));
    }

    [Fact]
    public void A_tampered_value_or_another_key_opens_nothing()
    {
        var store = new CredentialStore(dir);
        store.Set("LocalPwd", "secret");
        var root = JsonNode.Parse(File.ReadAllText(store.dataFile!))!.AsObject();
        var blob = Convert.FromBase64String((string)root["LocalPwd"]!);
        // Flips one bit of the last byte. Length and Base64 form stay valid, so only an integrity
        // check on the content can reject it.
        blob[^1] ^= 1;
        root["LocalPwd"] = Convert.ToBase64String(blob);
        File.WriteAllText(store.dataFile!, root.ToJsonString());
        Assert.Equal("", new CredentialStore(dir).Get("LocalPwd"));

        // Stores a good value again, so that the next failure can come only from the replaced key,
        // which has the valid length of 32 bytes.
        store.Set("LocalPwd", "secret");
        File.WriteAllBytes(store.keyFile!, RandomNumberGenerator.GetBytes(32));
        Assert.Equal("", new CredentialStore(dir).Get("LocalPwd"));
    }

    [Fact]
    public void Without_a_folder_values_stay_in_memory()
    {
        var store = new CredentialStore(null);
        store.Set("LocalPwd", "m");
        Assert.Equal("m", store.Get("LocalPwd"));
        // A second folderless store sees nothing, so the values belong to the instance and are not
        // shared.
        Assert.Equal("", new CredentialStore(null).Get("LocalPwd"));
    }
}
