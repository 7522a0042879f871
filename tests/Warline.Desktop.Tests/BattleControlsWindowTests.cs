using StbImageSharp;
using Warline.Desktop.Host;

namespace Warline.Desktop.Tests;

public class BattleControlsWindowTests
{
    /// <summary>
    /// In the window: the heroes' battle at ×4, paused and stepped by the keys, then re-run from its
    /// settlement with two more knights; the script fails when the pause line or the results before and
    /// after do not show.
    /// </summary>
    [Fact]
    public void The_controls_script_pauses_at_four_times_and_reruns_from_the_settlement_with_its_screenshots()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "controls");
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        Directory.CreateDirectory(dir);
        var script = Path.Combine(dir, "controls.script");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Scripts", "controls.script"), script);
        var (code, _, errors) = GameProcess.Run("--scene", HeroBattle.SceneName, "--script", script);
        Assert.True(code == 0, errors);
        foreach (var shot in new[] { "battle-paused", "what-if" })
        {
            var img = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(dir, shot + ".png")), ColorComponents.RedGreenBlue);
            Assert.Equal((1920, 1080), (img.Width, img.Height));
        }
    }
}
