/*
 * Authenticates requests by hashing the token in the Authorization header and finding the session
 * stored under that hash. SessionCache is asked first and the repository on a miss, after which
 * the session found is cached for later requests. Success yields an identity with the user's id
 * and name as claims. When authorization then refuses a request, the challenge and forbidden
 * overrides answer with a status and reason phrase but no body.
 */
using System.Globalization;
using System.Security.Claims;
using System.Text.Encodings.Web;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Options;
using Warline.Server.Game;
using Warline.Server.Storage;

namespace Warline.Server.Http;

/// <summary>
/// The game's token scheme: the Authorization header carries the login token as it is (a
/// "Bearer " prefix is also accepted); it must hash to a live session.
/// </summary>
public sealed class TokenAuthHandler : AuthenticationHandler<AuthenticationSchemeOptions>
{
    public const string SchemeName = "WarlineToken";
    public const string NameClaim = "warline:name";
    private const int MaxTokenLength = 256;

    private readonly IGameRepository repository;
    private readonly GameClock clock;
    private readonly SessionCache cache;

    public TokenAuthHandler(IOptionsMonitor<AuthenticationSchemeOptions> options, ILoggerFactory logger, UrlEncoder encoder,
        IGameRepository repository, GameClock clock, SessionCache cache)
        : base(options, logger, encoder)
    {
        this.repository = repository;
        this.clock = clock;
        this.cache = cache;
    }

    protected override async Task<AuthenticateResult> HandleAuthenticateAsync()
    {
        var header = Request.Headers.Authorization.ToString().Trim();
        // No header is NoResult rather than a failure: the request stays anonymous, and a route
        // that requires authorization then triggers the challenge.
        if (header.Length == 0) return AuthenticateResult.NoResult();
        // The header is already trimmed, so "Bearer   abc" loses its first 7 characters and then
        // the spaces left, giving "abc"; without the prefix the whole header is the token.
        var token = header.StartsWith("Bearer ", StringComparison.OrdinalIgnoreCase) ? header[7..].Trim() : header;
        if (token.Length == 0 || token.Length > MaxTokenLength) return AuthenticateResult.Fail("malformed token");
        var hash = Tokens.HashOf(token);
        // One instant serves the cache lookup, the query and the new entry, so they agree on
        // whether the session has expired.
        var now = clock.NowMs;
        if (!cache.TryGet(hash, now, out var user))
        {
            user = await repository.FindSessionUserAsync(hash, now);
            // A failed lookup is not cached, so a repeated unknown token costs a query each time.
            if (user == null) return AuthenticateResult.Fail("unknown or expired token");
            cache.Add(hash, user, now);
        }
        // Passing SchemeName as the authentication type is what makes the identity count as
        // authenticated.
        var identity = new ClaimsIdentity(new[]
        {
            new Claim(ClaimTypes.NameIdentifier, user.Id.ToString(CultureInfo.InvariantCulture)),
            new Claim(NameClaim, user.UserName),
        }, SchemeName);
        return AuthenticateResult.Success(new AuthenticationTicket(new ClaimsPrincipal(identity), SchemeName));
    }

    protected override Task HandleChallengeAsync(AuthenticationProperties properties)
    {
        // The header is read again to choose the reason, so a malformed token is also reported as
        // unknown or expired.
        var missing = Request.Headers.Authorization.ToString().Trim().Length == 0;
        return Refuse(401, missing ? "Unauthorized: no token" : "Unauthorized: unknown or expired token");
    }

    protected override Task HandleForbiddenAsync(AuthenticationProperties properties) => Refuse(403, "Forbidden");

    private Task Refuse(int status, string reason)
    {
        Response.StatusCode = status;
        var feature = Context.Features.Get<IHttpResponseFeature>();
        if (feature != null) feature.ReasonPhrase = reason;
        if (status == 401) Response.Headers.WWWAuthenticate = SchemeName;
        return Task.CompletedTask;
    }
}
