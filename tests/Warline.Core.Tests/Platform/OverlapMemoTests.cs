/*
 * Tests the OverlapBox overload that takes an OverlapMemo and returns true when it asked the scene
 * again, false when the earlier answer in the caller's list still stands. The memo and the list
 * belong together and must be passed unchanged from call to call. Field supplies a small known
 * scene, and Changes lists alterations that must force a new question. The remaining tests cover
 * changes that must not, moving queries, wide boxes and tags that appear late.
 */
using System.Numerics;
using Warline.Platform;

namespace Warline.Tests.Platform;

public class OverlapMemoTests
{
    private static readonly TagFilter Wanted = new("A");
    /// <summary>
    /// The query spans -1 to 1 across and -0.5 to 0.5 up; the positions below are chosen against
    /// these edges.
    /// </summary>
    private static readonly Vector2 Center = Vector2.Zero, Size = new(2, 1);

    /// <summary>A few boxes of tag "A" in and around the query, one of tag "B" inside it, one far away.</summary>
    public sealed class Field
    {
        public readonly Scene scene = new();
        public readonly BoxCollider inside, beside, far, other;

        /// <summary>
        /// Creation order decides the order of results, so inside comes before beside in the
        /// expected arrays. Inside spans -0.3 to 0.7 and is found; beside spans 2 to 3 and is not.
        /// </summary>
        public Field()
        {
            inside = Box("A", 0.2f, 0);
            beside = Box("A", 2.5f, 0);
            far = Box("A", 30, 10);
            other = Box("B", -0.3f, 0);
        }

        public BoxCollider Box(string tag, float x, float y, float size = 1)
        {
            var go = scene.CreateObject(tag + x);
            go.tag = tag;
            go.transform.position = new Vector3(x, y, 0);
            return go.AddComponent(new BoxCollider(new Vector2(size, size), Vector2.Zero));
        }
    }

    /// <summary>
    /// Not every change alters the answer. Moving inside from 0.2 to 0.4 leaves it found, and the
    /// grown beside spans 1.3 to 3.7, still clear of the edge at 1. The memo must ask again even
    /// so, because the change is near enough to matter.
    /// </summary>
    public static TheoryData<string, Action<Field>> Changes => new()
    {
        { "a box walks in", f => f.beside.transform.position = new Vector3(1.4f, 0, 0) },
        { "a box walks out", f => f.inside.transform.position = new Vector3(4, 0, 0) },
        { "a box moves within its cell", f => f.inside.transform.position = new Vector3(0.4f, 0, 0) },
        { "a box grows", f => f.beside.size = new Vector2(2.4f, 1) },
        { "an object is hidden", f => f.inside.gameObject.SetActive(false) },
        { "a parent is hidden", f => { var p = f.scene.CreateObject("p"); f.inside.gameObject.SetParent(p); p.SetActive(false); } },
        { "a box is disabled", f => f.inside.enabled = false },
        { "an object is destroyed", f => { f.inside.gameObject.Destroy(); f.scene.Step(0.1f); } },
        { "an object is retagged into the filter", f => f.other.gameObject.tag = "A" },
        { "an object is retagged out of the filter", f => f.inside.gameObject.tag = "B" },
        { "a box is created inside", f => f.Box("A", -0.6f, 0.2f) },
        { "a wide box two cells away reaches in", f => f.Box("A", -2.7f, 0, 1.9f) },
        { "a large box is placed over it", f => f.Box("A", 0, 6, 12) },
        { "a component is added to a found object", f => f.inside.gameObject.AddComponent(new ClipClock(new ClipTable())) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_the_answer_may_depend_on_makes_the_memo_ask_again(string change, Action<Field> apply)
    {
        var f = new Field();
        var memo = new OverlapMemo();
        var found = new List<BoxCollider>();
        // A new memo holds no answer, so the first call must ask; the second, with nothing
        // changed, must not. Without that second check, a memo that always asked would pass.
        Assert.True(f.scene.Physics.OverlapBox(Center, Size, found, Wanted, ref memo));
        Assert.False(f.scene.Physics.OverlapBox(Center, Size, found, Wanted, ref memo));
        apply(f);
        Assert.True(f.scene.Physics.OverlapBox(Center, Size, found, Wanted, ref memo), change);
        // True alone does not prove the refill was right, so the list is compared with a query
        // made without a memo.
        var fresh = new List<BoxCollider>();
        f.scene.Physics.OverlapBox(Center, Size, fresh, Wanted);
        Assert.Equal(fresh, found);
    }

    [Fact]
    public void Changes_far_away_or_to_other_tags_leave_the_answer_standing()
    {
        var f = new Field();
        var third = f.Box("C", 5, 0);
        var memo = new OverlapMemo();
        var found = new List<BoxCollider>();
        f.scene.Physics.OverlapBox(Center, Size, found, Wanted, ref memo);
        f.far.transform.position = new Vector3(31, 10, 0);
        f.Box("A", -20, 3);
        f.other.transform.position = new Vector3(-0.2f, 0, 0);
        f.other.gameObject.SetActive(false);
        // The box tagged C now lies in the middle of the query, yet the filter names only A, so
        // the answer stands.
        third.transform.position = Vector3.Zero;
        Assert.False(f.scene.Physics.OverlapBox(Center, Size, found, Wanted, ref memo));
        Assert.Equal(new[] { f.inside }, found);
        // Another box or other tags are another query.
        Assert.True(f.scene.Physics.OverlapBox(Center, new Vector2(6, 1), found, Wanted, ref memo));
        Assert.Equal(new[] { f.inside, f.beside }, found);
        Assert.True(f.scene.Physics.OverlapBox(Center, new Vector2(6, 1), found, new TagFilter("A", "C"), ref memo));
        Assert.Equal(new[] { f.inside, f.beside, third }, found);
    }

    [Fact]
    public void A_moving_query_finds_what_a_fresh_one_finds_and_holds_again_once_it_stands_still()
    {
        var f = new Field();
        var memo = new OverlapMemo();
        var found = new List<BoxCollider>();
        var fresh = new List<BoxCollider>();
        // At 2 the query spans 1 to 3, past inside and over beside. The position comes three times
        // so that the memo can settle before false is demanded; inside the loop only the results
        // are checked, not when it asks.
        foreach (var x in new[] { 0f, 0.5f, 1f, 1.5f, 2f, 2f, 2f })
        {
            var at = new Vector2(x, 0);
            f.scene.Physics.OverlapBox(at, Size, found, Wanted, ref memo);
            f.scene.Physics.OverlapBox(at, Size, fresh, Wanted);
            Assert.Equal(fresh, found);
        }
        Assert.Equal(new[] { f.beside }, found);
        Assert.False(f.scene.Physics.OverlapBox(new Vector2(2, 0), Size, found, Wanted, ref memo));
        // Standing still, it still sees a change.
        f.inside.transform.position = new Vector3(1.8f, 0, 0);
        Assert.True(f.scene.Physics.OverlapBox(new Vector2(2, 0), Size, found, Wanted, ref memo));
        Assert.Equal(new[] { f.inside, f.beside }, found);
    }

    [Fact]
    public void A_hero_sized_box_moving_within_its_cell_is_seen_coming_in_and_going_out()
    {
        var f = new Field();
        // Wider than a cell, centred in the cell left of the query's: it reaches in once it steps right.
        var hero = f.Box("A", -1.97f, 0.1f, 1.9f);
        var memo = new OverlapMemo();
        var found = new List<BoxCollider>();
        Assert.True(f.scene.Physics.OverlapBox(Center, Size, found, Wanted, ref memo));
        Assert.Equal(new[] { f.inside }, found);
        foreach (var (x, expected) in new[] { (-1.5f, new[] { f.inside, hero }), (-1.97f, new[] { f.inside }) })
        {
            hero.transform.position = new Vector3(x, 0.1f, 0);
            Assert.True(f.scene.Physics.OverlapBox(Center, Size, found, Wanted, ref memo));
            Assert.Equal(expected, found);
            // Each step must cause exactly one new question, so the repeated call has to return
            // false.
            Assert.False(f.scene.Physics.OverlapBox(Center, Size, found, Wanted, ref memo));
        }
    }

    [Fact]
    public void A_tag_the_filter_names_appearing_later_is_found()
    {
        var f = new Field();
        var wider = new TagFilter("A", "D");
        var memo = new OverlapMemo();
        var found = new List<BoxCollider>();
        // No object carries tag D yet when the memo takes its first answer, so the filter has to
        // recognise a tag first used after that.
        f.scene.Physics.OverlapBox(Center, Size, found, wider, ref memo);
        var late = f.Box("D", -0.5f, 0);
        Assert.True(f.scene.Physics.OverlapBox(Center, Size, found, wider, ref memo));
        Assert.Equal(new[] { f.inside, late }, found);
    }
}
