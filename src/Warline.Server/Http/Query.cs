using System.Globalization;

namespace Warline.Server.Http;

/// <summary>Query values of a request; a missing or malformed number is refused with its name.</summary>
public static class Query
{
    public static IResult? Int(HttpContext context, string name, out int value)
    {
        value = 0;
        var text = context.Request.Query[name].ToString();
        if (text.Length == 0) return Reply.BadRequest($"query {name} is missing");
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
            return Reply.BadRequest($"query {name} is not a whole number");
        return null;
    }

    public static string Text(HttpContext context, string name) => context.Request.Query[name].ToString();
}
