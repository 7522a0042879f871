using System.Numerics;
using Warline.Flight;
using Warline.Platform;

namespace Warline.Tests.Combat;

/// <summary>
/// A floating number takes its frame's step at its place among the scene's steps, the place it took
/// when made: whether a number handed out during a frame rises in it, and whether one put away in a
/// frame is handed out again in it, depend on who asks before or after that place.
/// </summary>
public class NumberTimingTests
{
    private static readonly Vector3 Anchor = new(5, 1, 0);

    /// <summary>Shows one number on the frame it is due, from its own place in the steps.</summary>
    private sealed class NumberCaller : Component
    {
        public long dueFrame = -1;

        protected internal override void Update()
        {
            if (scene.frameCount == dueFrame) HealthPointsPool.It!.SetItem(Anchor, new Vector2Int(1, 3), true, false, -9);
        }
    }

    /// <summary>A caller stepped before the pool's first number, that number, and a caller stepped after it.</summary>
    private static (BattleFixture b, NumberCaller first, NumberCaller last, GameObject number) Field()
    {
        var b = new BattleFixture();
        var first = b.scene.CreateObject("first").AddComponent(new NumberCaller());
        HealthPointsPool.It!.SetItem(new Vector3(1, 1, 0), new Vector2Int(1, 3), true, false, -5);
        var last = b.scene.CreateObject("last").AddComponent(new NumberCaller());
        var number = Assert.Single(b.scene.Find("Pools/HealthPointsPool")!.Children);
        return (b, first, last, number);
    }

    // The frames the first number shows for: it is put away in the last of them.
    private static int FramesShown()
    {
        var (b, _, _, number) = Field();
        var frames = 0;
        while (number.activeSelf && frames < 100) { b.Step(); frames++; }
        return frames;
    }

    [Theory]
    [InlineData(true, 2 + BattleFixture.Dt)]
    [InlineData(false, 2f)]
    public void A_number_handed_out_rises_in_that_frame_only_when_stepped_after_the_one_asking(bool askedFirst, float y)
    {
        var (b, first, last, number) = Field();
        while (number.activeSelf) b.Step();
        (askedFirst ? first : last).dueFrame = b.scene.frameCount + 1;
        b.Step();
        // The number put away is handed out again, at the unit's place.
        Assert.Equal(1, HealthPointsPool.It!.TotalCount);
        Assert.True(number.activeSelf);
        Assert.Equal(new Vector3(5, y, 0), number.transform.position);
        Assert.Equal(askedFirst ? BattleFixture.Dt : 0, number.GetComponent<HealthPoints>()!._duration);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_number_put_away_in_a_frame_is_handed_out_in_it_only_to_one_asking_after_its_place(bool askedFirst, int made)
    {
        var frames = FramesShown();
        var (b, first, last, number) = Field();
        (askedFirst ? first : last).dueFrame = b.scene.frameCount + frames;
        b.Step(frames);
        var pool = HealthPointsPool.It!;
        Assert.Equal(made, pool.TotalCount);
        Assert.Equal(1, pool.ActiveCount);
        // One made in the frame joins the steps after it: it has not risen yet.
        var shown = Assert.Single(b.scene.Find("Pools/HealthPointsPool")!.Children, c => c.activeSelf);
        Assert.Equal(new Vector3(5, 2, 0), shown.transform.position);
        Assert.Equal(askedFirst, shown != number);
    }

    [Fact]
    public void Numbers_under_a_hidden_pool_wait_and_rise_again_once_it_is_shown()
    {
        var (b, _, _, number) = Field();
        b.Step(3);
        var y = number.transform.position.Y;
        var pool = b.scene.Find("Pools/HealthPointsPool")!;
        pool.SetActive(false);
        b.Step(5);
        Assert.Equal(y, number.transform.position.Y);
        pool.SetActive(true);
        b.Step();
        Assert.Equal(y + BattleFixture.Dt, number.transform.position.Y);
    }
}
