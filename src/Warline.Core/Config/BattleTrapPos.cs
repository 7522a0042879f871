using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Warline.Config;

/// <summary>A trap's world position with x negated (mirrored for the opponent).</summary>
public class BattleTrapPos : IJsonOnDeserialized
{
    public float x;
    public float y;
    public float z;

    // A number too large for a float reads as infinity, which no JSON writer can put back into text:
    // such a record is refused where it is read, like any other text that is no formation record.
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (!float.IsFinite(x) || !float.IsFinite(y) || !float.IsFinite(z))
            throw new JsonException(string.Format(CultureInfo.InvariantCulture,
                "trap position ({0}, {1}, {2}) holds a number outside the float range", x, y, z));
    }
}
