using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Warline.Config;

/// <summary>
/// Reads a level written as any JSON number: a fraction is cut toward zero and a number past the
/// 32-bit range is held at its end, so a hand-written or damaged record still loads and its user
/// holds the level to its own range. A number outside the float range is refused as elsewhere.
/// </summary>
public sealed class LevelNumberConverter : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number)
            throw new JsonException($"a level must be a number, not {reader.TokenType}");
        if (reader.TryGetInt32(out var whole)) return whole;
        var value = reader.GetDouble();
        if (!float.IsFinite((float)value))
            throw new JsonException(string.Format(CultureInfo.InvariantCulture, "level {0} is a number outside the float range", value));
        return value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
