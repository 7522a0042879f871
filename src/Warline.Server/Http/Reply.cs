using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Http.Features;
using Warline.Config;

namespace Warline.Server.Http;

/// <summary>Answers in the wire form: records as their JSON, failures as a status with a reason phrase naming the fault.</summary>
public static class Reply
{
    /// <summary>
    /// The record's JSON, written to the response as it is serialised: a view carries ten formation
    /// texts, and a whole answer held as one string and again as its bytes cost megabytes per request.
    /// </summary>
    public static IResult Json<T>(T value) => Results.Json(value, WireJson.Options, "application/json; charset=utf-8");

    /// <summary>Success without a body: the game reads it as empty text ("not found" where a record was asked for).</summary>
    public static IResult Empty() => Results.Ok();

    public static IResult Fail(int status, string reason) => new Failure(status, Sanitize(reason), null);

    /// <summary>A refusal that tells the caller when to try again (429, 503).</summary>
    public static IResult Later(int status, string reason, TimeSpan wait) =>
        new Failure(status, Sanitize(reason), Math.Max(1, (long)Math.Ceiling(wait.TotalSeconds)));

    public static IResult BadRequest(string fault) => Fail(400, "Bad Request: " + fault);

    public static IResult Forbidden(string fault) => Fail(403, "Forbidden: " + fault);

    public static IResult NotFound(string fault) => Fail(404, "Not Found: " + fault);

    public static IResult Conflict(string fault) => Fail(409, "Conflict: " + fault);

    /// <summary>A record that reads but is not one the player may send (a formation he could not field, a replay that does not win).</summary>
    public static IResult Unprocessable(string fault) => Fail(422, "Unprocessable Entity: " + fault);

    /// <summary>A reason phrase is one line of visible ASCII.</summary>
    private static string Sanitize(string reason)
    {
        var chars = reason.Select(ch => ch is >= ' ' and <= '~' ? ch : '?').ToArray();
        var text = new string(chars);
        return text.Length > 200 ? text[..200] : text;
    }

    private sealed class Failure(int status, string reason, long? retryAfterSeconds) : IResult
    {
        public Task ExecuteAsync(HttpContext context)
        {
            context.Response.StatusCode = status;
            if (retryAfterSeconds is { } seconds) context.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
            var feature = context.Features.Get<IHttpResponseFeature>();
            if (feature != null) feature.ReasonPhrase = reason;
            context.Response.ContentType = "text/plain; charset=utf-8";
            return context.Response.WriteAsync(reason);
        }
    }
}
