using System.Globalization;

namespace Warline.Util;

/// <summary>Numbers in general decimal form, trailing zeros dropped, as the panels show them.</summary>
public static class NumberText
{
    public static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string General(double value) => value.ToString("G15", CultureInfo.InvariantCulture);
}
