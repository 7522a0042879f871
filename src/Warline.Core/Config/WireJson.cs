using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Warline.Config;

/// <summary>
/// The one JSON form of the records that the game and the server exchange and store: public fields
/// by their own names in declaration order, unset texts as null, unknown keys skipped, missing keys
/// left at the record's defaults. Both the client and the server use these options.
/// </summary>
public static class WireJson
{
    /// <summary>Compact form (request and response bodies).</summary>
    public static readonly JsonSerializerOptions Options = Make(false);

    /// <summary>Indented form with two spaces per level and "\n" line ends (the formation text).</summary>
    public static readonly JsonSerializerOptions Indented = Make(true);

    private static JsonSerializerOptions Make(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            IndentSize = 2,
            NewLine = "\n",
            // Player and land names are Chinese: keep them readable in stored text.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static string ToIndentedJson<T>(T value) => JsonSerializer.Serialize(value, Indented);

    /// <summary>Reads a record; a JSON null gives a fresh record. Throws <see cref="JsonException"/> on bad text.</summary>
    public static T FromJson<T>(string text) where T : new() => JsonSerializer.Deserialize<T>(text, Options) ?? new T();

    /// <summary>The record as a JSON object model (the profile's config members, the formation lookups).</summary>
    public static JsonObject ToNode<T>(T value) =>
        JsonSerializer.SerializeToNode(value, Options) as JsonObject ?? new JsonObject();

    /// <summary>Fills a fresh record from a JSON object model; null gives a fresh record.</summary>
    public static T FromNode<T>(JsonNode? node) where T : new() =>
        node == null ? new T() : node.Deserialize<T>(Options) ?? new T();
}
