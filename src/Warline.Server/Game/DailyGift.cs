using System.Security.Cryptography;
using Warline.Server.Storage;

namespace Warline.Server.Game;

/// <summary>The daily sign-in gift code: one random code per calendar day, redeemable that day only.</summary>
public sealed class DailyGift
{
    // No 0/O or 1/I: players type the code off the screen.
    private const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private readonly IGameRepository repository;
    private readonly GameClock clock;
    private readonly SeedMail reward;
    private (int day, string code) today = (int.MinValue, "");

    public DailyGift(IGameRepository repository, GameClock clock, SeedData seed)
    {
        this.repository = repository;
        this.clock = clock;
        reward = seed.dailyGift;
    }

    public async Task<string> TodayAsync()
    {
        var day = clock.Day;
        var known = today;
        if (known.day == day) return known.code;
        var code = "";
        // A fresh random code can collide with an older one; the store then keeps none and we draw again.
        for (var attempt = 0; attempt < 5 && code.Length == 0; attempt++)
        {
            var candidate = new GiftCodeRow(NewCode(), reward.title, reward.gold, reward.medal, clock.DayStartMs(day), clock.DayStartMs(day + 1));
            code = await repository.GetOrCreateDailyCodeAsync(day, candidate);
        }
        today = (day, code);
        return code;
    }

    /// <summary>How a typed code is compared: without surrounding blanks, in capitals.</summary>
    public static string Normalize(string code) => code.Trim().ToUpperInvariant();

    private static string NewCode() =>
        string.Create(8, 0, (span, _) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = Alphabet[RandomNumberGenerator.GetInt32(Alphabet.Length)];
        });
}
