/*
 * Turns a request body into a typed record in two steps: strict UTF-8 reading, then JSON parsing
 * in Parse. The result keeps one rule that callers lean on: either the record is set and the fault
 * is null, or the record is null and the fault is the reply to send.
 */
using System.Text;
using System.Text.Json;
using Warline.Config;

namespace Warline.Server.Http;

/// <summary>Reads a request body as one wire record, or says in a reason phrase what is wrong with it.</summary>
public static class Body
{
    /// <summary>
    /// The 413 reply below spells this limit out as 1 MiB, so the two must change together.
    /// </summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>
    /// The second argument makes bad bytes throw instead of becoming replacement characters; the
    /// DecoderFallbackException catch depends on it.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);
    private static readonly IReadOnlySet<string> NoMembers = new HashSet<string>();

    public static async Task<(T? record, IResult? fault)> ReadAsync<T>(HttpContext context) where T : class, new()
    {
        var (record, _, fault) = await ReadWithMembersAsync<T>(context);
        return (record, fault);
    }

    /// <summary>The record and the names of the members the body carried (a member left out is not one sent as its default).</summary>
    public static async Task<(T? record, IReadOnlySet<string> members, IResult? fault)> ReadWithMembersAsync<T>(HttpContext context)
        where T : class, new()
    {
        var name = typeof(T).Name;
        string text;
        try
        {
            using var reader = new StreamReader(context.Request.Body, StrictUtf8);
            text = await reader.ReadToEndAsync(context.RequestAborted);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, NoMembers, Reply.Fail(413, "Payload Too Large: body over 1 MiB"));
        }
        catch (DecoderFallbackException)
        {
            return (null, NoMembers, Reply.BadRequest("body is not UTF-8 text"));
        }
        // An empty body arrives as "" and is refused there as invalid JSON.
        return Parse<T>(text, name);
    }

    public static (T? record, IReadOnlySet<string> members, IResult? fault) Parse<T>(string text, string name) where T : class, new()
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return (null, NoMembers, Reply.BadRequest("body is not valid JSON"));
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return (null, NoMembers, Reply.BadRequest($"body is not a JSON object ({name} expected)"));
            try
            {
                // Holds top-level names only, compared by exact case, with a repeated name kept
                // once. It is copied into a set here because the document is disposed on return.
                var members = document.RootElement.EnumerateObject().Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
                // The fallback keeps the record non-null whenever the fault is null.
                return (document.RootElement.Deserialize<T>(WireJson.Options) ?? new T(), members, null);
            }
            catch (JsonException e)
            {
                // The path points at the offending member, such as $.gold, or at the root when
                // none is known.
                return (null, NoMembers, Reply.BadRequest($"{name} of the wrong shape at {e.Path ?? "$"}"));
            }
        }
    }
}
