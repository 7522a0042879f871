using System.Numerics;
using Warline.Platform;

namespace Warline.Tests.Platform;

/// <summary>What the frame loop keeps between frames to spare work: each kept answer must still be the answer.</summary>
public class ReuseTests
{
    [Fact]
    public void Tag_filtered_queries_follow_tags_given_after_the_box_and_tags_first_seen_later()
    {
        var scene = new Scene();
        var a = Box(scene, 0);
        var b = Box(scene, 1);
        a.gameObject.tag = "Red";
        var red = new TagFilter("Red");
        var blue = new TagFilter("Blue", "Red");
        var found = new List<BoxCollider>();

        scene.Physics.OverlapBox(Vector2.Zero, new Vector2(10, 2), found, red);
        Assert.Equal(new[] { a }, found);
        // "Blue" is used before any object carries it; a box that takes it later is found by that filter.
        scene.Physics.OverlapBox(Vector2.Zero, new Vector2(10, 2), found, new TagFilter("Blue"));
        Assert.Empty(found);
        b.gameObject.tag = "Blue";
        scene.Physics.OverlapBox(Vector2.Zero, new Vector2(10, 2), found, new TagFilter("Blue"));
        Assert.Equal(new[] { b }, found);
        scene.Physics.OverlapBox(Vector2.Zero, new Vector2(10, 2), found, blue);
        Assert.Equal(new[] { a, b }, found);

        // A box leaves its old tag's layer, and a text equal to a tag (not the same string) names it.
        a.gameObject.tag = "Blue";
        scene.Physics.OverlapBox(Vector2.Zero, new Vector2(10, 2), found, red);
        Assert.Empty(found);
        scene.Physics.OverlapBox(Vector2.Zero, new Vector2(10, 2), found, new TagFilter(new string("Blue".ToCharArray())));
        Assert.Equal(new[] { a, b }, found);
        Assert.Equal(new[] { a, b }, scene.Physics.OverlapBox(Vector2.Zero, new Vector2(10, 2)));
    }

    [Fact]
    public void A_clip_replaced_twice_inside_its_event_raises_none_of_its_later_events()
    {
        var scene = new Scene();
        var clock = scene.CreateObject("u").AddComponent(new ClipClock(new ClipTable(
            new ClipDef("attack1", 1, true, new ClipEvent("first", 0.2f), new ClipEvent("second", 0.4f)),
            new ClipDef("stand", 1, true))));
        var log = new List<string>();
        var replaced = false;
        clock.Event += (entry, e) =>
        {
            log.Add($"{entry.Animation} {e.name}");
            if (replaced) return;
            replaced = true;
            clock.SetAnimation(0, "stand", true);
            clock.SetAnimation(0, "attack1", true);
        };
        clock.SetAnimation(0, "attack1", true);
        scene.Step(0.5f);
        // The clip playing now started again from its beginning: nothing of the replaced one goes on.
        Assert.Equal(new[] { "attack1 first" }, log);
        Assert.Equal(0, clock.current!.localTime);
        scene.Step(0.3f);
        Assert.Equal(new[] { "attack1 first", "attack1 first" }, log);
    }

    [Fact]
    public void A_component_asked_for_before_it_was_added_is_found_once_added()
    {
        var go = new Scene().CreateObject("u");
        Assert.Null(go.GetComponent<BoxCollider>());
        var box = go.AddComponent(new BoxCollider(Vector2.One, Vector2.Zero));
        Assert.Same(box, go.GetComponent<BoxCollider>());
        var clock = go.AddComponent(new ClipClock(new ClipTable()));
        Assert.Same(clock, go.GetComponent<ClipClock>());
        Assert.Same(box, go.GetComponent<Component>());
    }

    private static BoxCollider Box(Scene scene, float x)
    {
        var go = scene.CreateObject("o" + x);
        go.transform.position = new Vector3(x, 0, 0);
        return go.AddComponent(new BoxCollider(Vector2.One, Vector2.Zero));
    }
}
