/*
 * Keeps named secrets between runs, or in a plain dictionary when there is no folder. With a
 * folder, the constructor loads the sealed strings without opening them; Get opens one on request,
 * while Set and Delete change the dictionary and rewrite the whole data file through AtomicFile.
 * Key loads or creates the key on first use and caches it, so merely constructing a store does not
 * touch the key file.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Warline.Platform;

/// <summary>
/// Protected storage for secrets such as the remembered password: each value is sealed with
/// AES-GCM under a random key kept in its own owner-only (0600) file, and the sealed values live in
/// a second file beside it. Neither is the plain settings store.
/// </summary>
public sealed class CredentialStore
{
    public const string KeyFileName = "credential.key";
    public const string DataFileName = "credentials.json";
    private const int NonceSize = 12, TagSize = 16, KeySize = 32;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Base64 text by name, each holding nonce, then tag, then ciphertext; Get and Set must agree
    /// on this order.
    /// </summary>
    private readonly Dictionary<string, string> sealedValues = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> memory = new(StringComparer.Ordinal);
    private byte[]? key;

    /// <summary>A store in a folder; null keeps the values in memory only (tests, the headless runner).</summary>
    public CredentialStore(string? folder)
    {
        this.folder = folder;
        if (folder != null) ReadData();
    }

    public string? folder { get; }

    public string? keyFile => folder == null ? null : Path.Combine(folder, KeyFileName);
    public string? dataFile => folder == null ? null : Path.Combine(folder, DataFileName);

    /// <summary>The value under a key; empty when absent or when it can no longer be opened.</summary>
    public string Get(string name)
    {
        if (folder == null) return memory.TryGetValue(name, out var m) ? m : "";
        if (!sealedValues.TryGetValue(name, out var text)) return "";
        try
        {
            var blob = Convert.FromBase64String(text);
            // An empty secret still seals to 12 + 16 = 28 bytes, so anything shorter cannot have
            // come from Set.
            if (blob.Length < NonceSize + TagSize) throw new CryptographicException("sealed value too short");
            var plain = new byte[blob.Length - NonceSize - TagSize];
            using var aes = new AesGcm(Key(), TagSize);
            // The name is authenticated along with the value, so a blob copied under another name
            // fails to open. A key newly made after damage fails here too, and the caller gets an
            // empty string.
            aes.Decrypt(blob.AsSpan(0, NonceSize), blob.AsSpan(NonceSize + TagSize), blob.AsSpan(NonceSize, TagSize), plain, Encoding.UTF8.GetBytes(name));
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is CryptographicException or FormatException)
        {
            Log.Warn($"remembered credential '{name}' could not be opened and is ignored");
            return "";
        }
    }

    public void Set(string name, string value)
    {
        if (folder == null) { memory[name] = value; return; }
        var plain = Encoding.UTF8.GetBytes(value);
        var blob = new byte[NonceSize + TagSize + plain.Length];
        // GCM must not reuse a nonce under one key, so every Set draws a new one, even for an
        // unchanged value.
        RandomNumberGenerator.Fill(blob.AsSpan(0, NonceSize));
        using (var aes = new AesGcm(Key(), TagSize))
            aes.Encrypt(blob.AsSpan(0, NonceSize), plain, blob.AsSpan(NonceSize + TagSize), blob.AsSpan(NonceSize, TagSize), Encoding.UTF8.GetBytes(name));
        // Stored only after Key has run, because Key may clear this dictionary when it replaces a
        // damaged key.
        sealedValues[name] = Convert.ToBase64String(blob);
        WriteData();
    }

    public void Delete(string name)
    {
        memory.Remove(name);
        // Without a folder this dictionary stays empty, so WriteData is never reached with a null
        // path.
        if (sealedValues.Remove(name)) WriteData();
    }

    public void DeleteAll()
    {
        memory.Clear();
        sealedValues.Clear();
        // The key file stays, and a later Set seals with the same key.
        if (dataFile != null && File.Exists(dataFile)) File.Delete(dataFile);
    }

    private byte[] Key()
    {
        if (key != null) return key;
        Directory.CreateDirectory(folder!);
        var path = keyFile!;
        if (File.Exists(path))
        {
            var existing = File.ReadAllBytes(path);
            if (existing.Length == KeySize)
            {
                if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
                    File.SetUnixFileMode(path, OwnerOnly);
                return key = existing;
            }
            // A damaged key cannot open anything sealed with it: start over with a new one.
            Log.Warn($"credential key file {path} is damaged; remembered credentials are dropped");
            // The file must go first, since CreateNew below throws if the path exists.
            File.Delete(path);
            sealedValues.Clear();
        }
        var fresh = RandomNumberGenerator.GetBytes(KeySize);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // Set at creation, so the key file does not first appear with wider permissions.
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        using (var stream = new FileStream(path, options)) stream.Write(fresh);
        return key = fresh;
    }

    private void ReadData()
    {
        var path = dataFile!;
        if (!File.Exists(path)) return;
        try
        {
            // Entries that are not strings are skipped, and a root that is not an object leaves
            // the store empty.
            if (JsonNode.Parse(File.ReadAllText(path)) is JsonObject root)
                foreach (var kv in root)
                    if (kv.Value is JsonValue v && v.TryGetValue<string>(out var s)) sealedValues[kv.Key] = s;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"credential file {path} could not be read; remembered credentials are ignored");
        }
    }

    private void WriteData()
    {
        var root = new JsonObject();
        // Sorting by ordinal name makes the order in the file independent of the order of edits.
        foreach (var kv in sealedValues.OrderBy(k => k.Key, StringComparer.Ordinal)) root[kv.Key] = kv.Value;
        var path = dataFile!;
        AtomicFile.Write(path, root.ToJsonString());
        // Each write puts a new file at this path, so the mode has to be applied again every time.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, OwnerOnly);
    }
}
