using System.Globalization;
using System.Security.Claims;

namespace Warline.Server.Http;

/// <summary>Who is calling, from the token only (never from the request).</summary>
public static class Caller
{
    public static int Id(HttpContext context) =>
        int.Parse(context.User.FindFirstValue(ClaimTypes.NameIdentifier) ?? "0", CultureInfo.InvariantCulture);

    public static string Name(HttpContext context) => context.User.FindFirstValue(TokenAuthHandler.NameClaim) ?? "";

    public static string Token(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString().Trim();
        return header.StartsWith("Bearer ", StringComparison.OrdinalIgnoreCase) ? header[7..].Trim() : header;
    }

    /// <summary>A refusal when the record names another player than the caller, else null.</summary>
    public static IResult? NotOwn(HttpContext context, int userId, string field) =>
        userId == Id(context) ? null : Reply.Forbidden($"{field} is another player's");
}
