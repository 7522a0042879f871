using System.Text;
using System.Text.Json;
using Warline.Config;

namespace Warline.Server.Http;

/// <summary>
/// Uploaded formation texts must read as formation records, or the game could not load them back,
/// and must be no longer than a record can be: views hand out ten stored texts at a time.
/// </summary>
public static class FormationCheck
{
    public const int MaxNameLength = 32;
    public const int MaxIntroduceLength = 500;

    /// <summary>A full record (every cell, obstacle, trap and hero) is a few kilobytes.</summary>
    public const int MaxFormationBytes = 64 * 1024;

    /// <summary>The refusal of a formation text (413 when too long, 400 when it does not read), or null when it may be stored.</summary>
    public static IResult? Refusal(string? text, string field = "barrierData")
    {
        if (text != null && Encoding.UTF8.GetByteCount(text) > MaxFormationBytes)
            return Reply.Fail(StatusCodes.Status413PayloadTooLarge, $"Payload Too Large: {field} over {MaxFormationBytes / 1024} KiB");
        return Fault(text, field) is { } bad ? Reply.BadRequest(bad) : null;
    }

    /// <summary>The fault of a formation text, or null when it reads.</summary>
    private static string? Fault(string? text, string field)
    {
        if (string.IsNullOrWhiteSpace(text)) return $"{field} is empty";
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return $"{field} is not a JSON object";
            // The game's own reader, so that what it refuses is refused here too.
            FormationJson.Parse(text);
        }
        catch (JsonException e)
        {
            return $"{field} is not a formation record (at {e.Path ?? "$"})";
        }
        return null;
    }

    /// <summary>The fault of a level's texts, or null.</summary>
    public static string? TextFault(DataBarrier barrier)
    {
        if ((barrier.chineseName?.Length ?? 0) > MaxNameLength) return $"chineseName is longer than {MaxNameLength}";
        if ((barrier.introduce?.Length ?? 0) > MaxIntroduceLength) return $"introduce is longer than {MaxIntroduceLength}";
        return null;
    }
}
