using System.Text.Json;
using System.Text.Json.Nodes;

namespace Warline.Platform;

/// <summary>
/// The key-value settings store: integers, floats and texts by key in a JSON file of the user's
/// config folder. Every change is written at once, through a temporary file and a rename, so a
/// crash never leaves half a file. A damaged file is set aside and the defaults are used.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly object gate = new();

    /// <summary>A store backed by a file; null keeps everything in memory (tests, the headless runner).</summary>
    public SettingsStore(string? file)
    {
        this.file = file;
        if (file != null) Read();
    }

    public string? file { get; }

    /// <summary>The default file: $XDG_CONFIG_HOME/warline/settings.json (or ~/.config/warline).</summary>
    public static string DefaultFile() => Path.Combine(UserFolders.Config(), "settings.json");

    public int GetInt(string key, int fallback = 0)
    {
        lock (gate) return ints.TryGetValue(key, out var v) ? v : fallback;
    }

    public float GetFloat(string key, float fallback = 0)
    {
        lock (gate) return floats.TryGetValue(key, out var v) ? v : fallback;
    }

    public string GetString(string key, string fallback = "")
    {
        lock (gate) return texts.TryGetValue(key, out var v) ? v : fallback;
    }

    public bool HasKey(string key)
    {
        lock (gate) return ints.ContainsKey(key) || floats.ContainsKey(key) || texts.ContainsKey(key);
    }

    public void SetInt(string key, int value) { lock (gate) ints[key] = value; Save(); }
    public void SetFloat(string key, float value) { lock (gate) floats[key] = value; Save(); }
    public void SetString(string key, string value) { lock (gate) texts[key] = value; Save(); }

    /// <summary>Every value as it stands, in a store kept in memory (changes to it never reach this store or its file).</summary>
    public SettingsStore MemoryCopy()
    {
        var copy = new SettingsStore(null);
        lock (gate)
        {
            foreach (var kv in ints) copy.ints[kv.Key] = kv.Value;
            foreach (var kv in floats) copy.floats[kv.Key] = kv.Value;
            foreach (var kv in texts) copy.texts[kv.Key] = kv.Value;
        }
        return copy;
    }

    public void DeleteKey(string key)
    {
        lock (gate) { ints.Remove(key); floats.Remove(key); texts.Remove(key); }
        Save();
    }

    public void DeleteAll()
    {
        lock (gate) { ints.Clear(); floats.Clear(); texts.Clear(); }
        Save();
    }

    private void Read()
    {
        if (file == null || !File.Exists(file)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(file)) as JsonObject
                ?? throw new JsonException("the file is not a JSON object");
            if (root["ints"] is JsonObject i)
                foreach (var kv in i) ints[kv.Key] = kv.Value!.GetValue<int>();
            if (root["floats"] is JsonObject f)
                foreach (var kv in f) floats[kv.Key] = kv.Value!.GetValue<float>();
            if (root["texts"] is JsonObject t)
                foreach (var kv in t) texts[kv.Key] = kv.Value!.GetValue<string>();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NullReferenceException or IOException or UnauthorizedAccessException)
        {
            ints.Clear(); floats.Clear(); texts.Clear();
            var aside = file + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            try { File.Move(file, aside, overwrite: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            Log.Warn($"settings file {file} could not be read ({e.Message}); set aside as {aside}, defaults in use");
        }
    }

    private void Save()
    {
        if (file == null) return;
        string json;
        lock (gate)
        {
            var root = new JsonObject
            {
                ["ints"] = new JsonObject(ints.OrderBy(k => k.Key, StringComparer.Ordinal).Select(kv => KeyValuePair.Create(kv.Key, (JsonNode?)JsonValue.Create(kv.Value)))),
                ["floats"] = new JsonObject(floats.OrderBy(k => k.Key, StringComparer.Ordinal).Select(kv => KeyValuePair.Create(kv.Key, (JsonNode?)JsonValue.Create(kv.Value)))),
                ["texts"] = new JsonObject(texts.OrderBy(k => k.Key, StringComparer.Ordinal).Select(kv => KeyValuePair.Create(kv.Key, (JsonNode?)JsonValue.Create(kv.Value)))),
            };
            json = root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        }
        try
        {
            AtomicFile.Write(file, json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"settings could not be saved to {file}: {e.Message}");
        }
    }
}
