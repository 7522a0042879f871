/*
 * Puts one faulty line among good ones and checks that the driver ends the run with a fault giving
 * place and cause.
 */
namespace Warline.Desktop.Tests.Host;

/// <summary>The script driver on a host without a window.</summary>
public class ScriptDriverTests
{
    [Theory]
    [InlineData("dance now", "unknown command")]
    [InlineData("click NoSuchButton", "no control \"NoSuchButton\"")]
    [InlineData("expect OurSideReputation 7", "shows \"0\", not \"7\"")]
    [InlineData("waitscene World 0.2", "did not come in time")]
    [InlineData("clickunit NoSuchKind", "no living NoSuchKind stands on the field")]
    [InlineData("waitcasts FootMan06 1 0.2", "FootMan06 started 0 skills, not 1")]
    public void A_fault_stops_the_run_naming_the_line(string bad, string message)
    {
        var dir = Directory.CreateTempSubdirectory("warline-script-").FullName;
        // The bad line comes second, hence the 2 expected below; the pointer line would leave an
        // entry in host.calls if it ran.
        var script = GameProcess.Script(dir, "wait 0.1", bad, "pointer 10 10", "quit");
        var host = new FakeScriptHost();
        // The timed cases give up after 0.2 s, about 12 frames of 1/60 s, well inside Run's 600.
        var driver = host.Run(script);
        Assert.True(driver.finished);
        Assert.NotNull(driver.fault);
        Assert.Contains("test.script:2:", driver.fault);
        Assert.Contains(message, driver.fault);
        Assert.Empty(host.calls); // nothing after the faulty line ran
    }
}
