using System.Text.Json;
using Warline.Config;

namespace Warline.Server.Http;

/// <summary>Uploaded formation texts must read as formation records, or the game could not load them back.</summary>
public static class FormationCheck
{
    public const int MaxNameLength = 32;
    public const int MaxIntroduceLength = 500;

    /// <summary>The fault of a formation text, or null when it reads.</summary>
    public static string? Fault(string? text, string field = "barrierData")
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
