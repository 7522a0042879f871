/*
 * Checks when FirstScreen.Start draws the menu's backdrop ahead of need: of the five cases only a
 * stored Initialized setting with no arguments yields a picture, while the sprite catalogue is
 * filled in each.
 */
using Warline.Desktop.Host;
using Warline.Platform;
using Warline.UI.Main;

namespace Warline.Desktop.Tests.Host;

public sealed class FirstScreenTests
{
    [Theory]
    [InlineData(new string[0], true, true)]
    [InlineData(new string[0], false, false)]
    [InlineData(new[] { "--scene", "Setting" }, true, false)]
    [InlineData(new[] { "--bench-frames", "10" }, true, false)]
    [InlineData(new[] { "--gallery", "/tmp/g" }, true, false)]
    public void Only_a_returning_player_opening_the_menu_has_its_backdrop_drawn_ahead(string[] args, bool seenComic, bool drawn)
    {
        var settings = new SettingsStore(null);
        if (seenComic) settings.SetInt(DataManager.Initialized, 1);
        var first = FirstScreen.Start(HostOptions.Parse(args, out _)!, settings);
        Assert.Equal(drawn, first.picture != null);
        Assert.NotEmpty(first.catalogue.Result.Sprites);
        if (!drawn) return;
        var picture = first.picture!.Result;
        // Made anew from the same catalogue, so equal bytes show that drawing early changes
        // nothing in the picture.
        var fresh = first.catalogue.Result.Make(FirstScreen.MenuBackdrop);
        Assert.Equal(fresh.rgba, picture.rgba);
    }
}
