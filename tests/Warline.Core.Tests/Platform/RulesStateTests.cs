/*
 * Checks that RulesState.Reset gives back the state a thread starts with: the test dirties
 * managers, input, battle switches and the random sequence on its own thread, resets once and
 * reads each of them back, while the log capture has to outlive the reset.
 */
using System.Numerics;
using Warline.Client;
using Warline.Flight;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.Tests.Screens;
using Warline.UI.Battle;
using Warline.UI.Main;
using Warline.Util;

namespace Warline.Tests.Platform;

public class RulesStateTests
{
    [Fact]
    public void A_reset_leaves_the_thread_as_a_new_thread_finds_it_and_the_log_capture_running()
    {
        // The first random string of a thread is fixed, so one drawn on a new thread is the answer
        // to expect after the reset. Join makes sure it is written before it is read.
        string? firstName = null;
        var fresh = new Thread(() => firstName = StringUtil.RandomString(16));
        fresh.Start();
        fresh.Join();

        // A game in its battle, with input, a server and the battle's switches set, and the log captured.
        var game = new Game().Open(ScenesManager.SceneMain);
        BattleSession.Open(game.app, new BattleSetup());
        Assert.NotNull(PanelState.It);
        Assert.NotNull(FlyShellPool.It);
        Input.Current.mousePosition = new Vector2(5, 5);
        BattleData.mobileOverride = true;
        BattleData.returnRequests = 2;
        // Moves this thread's sequence on, so that the comparison with firstName below needs the
        // reset to rewind it.
        StringUtil.RandomString(16);
        var lines = Log.Capture();
        try
        {
            RulesState.Reset();

            Assert.False(DataManager.Exists);
            Assert.Null(ScenesManager.It);
            Assert.Null(GameApp.It);
            Assert.Null(PanelState.It);
            Assert.Null(PanelPreparation.It);
            Assert.Null(BattleGridManager.It);
            Assert.Null(FlyShellPool.It);
            Assert.Equal(Vector2.Zero, Input.Current.mousePosition);
            Assert.Null(UiInput.Hovered);
            Assert.Equal("", BaseClient.BaseUrl);
            Assert.Null(BattleData.mobileOverride);
            Assert.Equal(0, BattleData.returnRequests);
            Assert.Equal(firstName, StringUtil.RandomString(16));
            Log.Info("still captured");
            Assert.Contains("still captured", lines);
        }
        finally
        {
            Log.StopCapture();
        }
    }
}
