using Microsoft.Extensions.DependencyInjection;
using StbImageSharp;
using Warline.Client;
using Warline.Server;
using Warline.Server.Game;

namespace Warline.Desktop.Tests;

/// <summary>
/// The money screen in the real window against the embedded server, on a market that has been open
/// for some days: the mail, the stock list, a stock's panel after a purchase and the medal shop,
/// each left as a screenshot (under the test's output folder, gold/).
/// </summary>
public class GoldScreenTests
{
    private static readonly string[] Shots = { "gold-mail", "gold-stocks", "gold-stock-panel", "gold-shop" };

    [Fact]
    public void The_money_screen_shows_mail_stocks_a_trade_and_the_shop()
    {
        var (dir, script) = GameProcess.ShippedScript("gold", "gold");
        var home = GameProcess.TempHome();
        OpenMarketDaysAgo(Path.Combine(home, "data"), 12).GetAwaiter().GetResult();

        var (code, _, errors) = GameProcess.RunIn(home, "--script", script);
        Assert.True(code == 0, errors);
        foreach (var shot in Shots)
        {
            var file = Path.Combine(dir, shot + ".png");
            Assert.True(File.Exists(file), $"no screenshot {shot}");
            var img = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue);
            Assert.Equal((1920, 1080), (img.Width, img.Height));
        }
        // The stock list shows rises in red and falls in green: both colours are on it.
        var stocks = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(dir, "gold-stocks.png")), ColorComponents.RedGreenBlue);
        Assert.True(Count(stocks, (r, g, b) => r > 200 && g < 60 && b < 60) > 200, "no red on the stock list");
        Assert.True(Count(stocks, (r, g, b) => g > 160 && r < 60 && b < 60) > 200, "no green on the stock list");
        // The screen around the views is drawn too, not only the scrolling list: the lit tab of the stocks is there.
        Assert.True(Count(stocks, (r, g, b) => r > 200 && g > 150 && b < 110, 60, 670, 320, 90) > 5000, "the lit tab is missing beside the stock list");
    }

    /// <summary>Starts the game's server on the home's data file with its clock some days back, so the market opened then.</summary>
    private static async Task OpenMarketDaysAgo(string dataFolder, int days)
    {
        Directory.CreateDirectory(dataFolder);
        var app = await WarlineServer.StartAsync(new ServerOptions
        {
            SqlitePath = Path.Combine(dataFolder, EmbeddedServer.DatabaseFile),
            Urls = "http://127.0.0.1:0",
            RequiredVersion = GameVersion.Text,
            Clock = new Earlier(TimeSpan.FromDays(days)),
        });
        try { await app.Services.GetRequiredService<StockMarket>().CurrentAsync(); }
        finally
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }

    /// <summary>Pixels passing a test, in the whole picture or in a box (left, top, width, height).</summary>
    private static int Count(ImageResult img, Func<int, int, int, bool> test, int x0 = 0, int y0 = 0, int w = int.MaxValue, int h = int.MaxValue)
    {
        var n = 0;
        for (var y = y0; y < Math.Min(img.Height, y0 + (long)h); y++)
            for (var x = x0; x < Math.Min(img.Width, x0 + (long)w); x++)
            {
                var i = (y * img.Width + x) * 3;
                if (test(img.Data[i], img.Data[i + 1], img.Data[i + 2])) n++;
            }
        return n;
    }

    /// <summary>The system clock moved back by a span.</summary>
    private sealed class Earlier(TimeSpan back) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() - back;
    }
}
