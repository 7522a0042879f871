/*
 * Pins down how a scene runs its objects, without a real clock: each test that needs time moves it
 * on by calling Step with a chosen number of seconds. Where order matters, callbacks append to a
 * list that is compared with the expected calls, so a missing or misplaced one shows up. Some work
 * happens outside Step: a routine runs at once up to its first wait when it is started. Expected
 * times and log entries therefore depend on the number and length of the steps before them, and
 * changing a step means tracing the expectations again.
 */
using System.Numerics;
using Warline.Platform;

namespace Warline.Tests.Platform;

public class SceneTests
{
    [Fact]
    public void Overlap_results_keep_creation_order_across_the_broad_phase()
    {
        var scene = new Scene();
        // Unsorted and on both sides of zero, so that creation order differs from order along x
        // and a result gathered by position would fail.
        var xs = new[] { 7.5f, -12f, 0.2f, 3.9f, -0.7f, 25f, -3.1f };
        var made = xs.Select(x =>
        {
            var go = scene.CreateObject("o" + x);
            go.transform.position = new Vector3(x, 0, 0);
            return go.AddComponent(new BoxCollider(Vector2.One, Vector2.Zero));
        }).ToList();
        var all = scene.Physics.OverlapBox(Vector2.Zero, new Vector2(100, 2));
        Assert.Equal(made, all);

        made[3].transform.position = new Vector3(-30, 0, 0); // moves to another bucket
        made[1].gameObject.SetActive(false);
        // The query spans x -15 to 5. The box at -12 lies inside but is inactive, the one from 3.9
        // has moved to -30, and the one at 7.5 begins at 7.
        Assert.Equal(new[] { made[2], made[4], made[6] }, scene.Physics.OverlapBox(new Vector2(-5, 0), new Vector2(20, 2)));
        // Spans x -35 to -5, which finds the moved box at its new place; the box at -3.1 begins at
        // -3.6 and stays out.
        Assert.Equal(new[] { made[3] }, scene.Physics.OverlapBox(new Vector2(-20, 0), new Vector2(30, 2)));
        // Spans x 0.7 to 1.1, while the box at 0.2 ends at 0.7: the two meet only at an edge, and
        // that counts as an overlap.
        Assert.Equal(new[] { made[2] }, scene.Physics.OverlapBox(new Vector2(0.9f, 0.4f), new Vector2(0.4f, 0.2f)));
    }

    [Fact]
    public void Hidden_parents_hide_their_children_from_steps_and_queries()
    {
        var scene = new Scene();
        var pool = scene.CreateObject("pool");
        var item = scene.CreateObject("item");
        item.AddComponent(new BoxCollider(Vector2.One, Vector2.Zero));
        pool.SetActive(false);
        // The parent is already hidden here, so the item must take its state from the parent it
        // joins, not only from a later SetActive on that parent.
        item.SetParent(pool);
        Assert.False(item.activeInHierarchy);
        Assert.Empty(scene.Physics.OverlapBox(Vector2.Zero, Vector2.One));
        pool.SetActive(true);
        Assert.True(item.activeInHierarchy);
        Assert.Single(scene.Physics.OverlapBox(Vector2.Zero, Vector2.One));
        // The item's own flag is separate from its parent's: hiding and showing the pool must not
        // switch the item back on.
        item.SetActive(false);
        pool.SetActive(false);
        pool.SetActive(true);
        Assert.False(item.activeInHierarchy);
    }

    [Fact]
    public void A_mirrored_object_mirrors_its_collider_offset()
    {
        var scene = new Scene();
        var go = scene.CreateObject("u");
        go.transform.position = new Vector3(2, 0, 0);
        var box = go.AddComponent(new BoxCollider(Vector2.One, new Vector2(0.5f, 0.35f)));
        Assert.Equal(new Vector2(2.5f, 0.35f), box.center);
        // The offset's x is multiplied by the scale, so the centre goes from 2 + 0.5 to 2 - 0.5; y
        // keeps its 0.35.
        go.transform.localScale = new Vector3(-1, 1, 1);
        Assert.Equal(new Vector2(1.5f, 0.35f), box.center);
    }

    [Fact]
    public void Clip_events_and_completions_follow_the_speed()
    {
        var scene = new Scene();
        var clock = scene.CreateObject("u").AddComponent(new ClipClock(new ClipTable(
            new ClipDef("attack1", 1, true, new ClipEvent("attack", 0.5f)),
            new ClipDef("die", 0.5f, false))));
        var log = new List<string>();
        clock.Event += (_, e) => log.Add($"{e.name}@{scene.time:0.00}");
        clock.Complete += t => log.Add($"end {t.Animation}@{scene.time:0.00}");
        clock.SetAnimation(0, "attack1", true);
        // Set after the clip was started and still applies to it. At double speed the event at
        // clip time 0.5 comes at scene time 0.25 and the one-second loop ends at 0.50, so one
        // second of steps holds two full loops.
        clock.timeScale = 2;
        for (var i = 0; i < 60; i++) scene.Step(1 / 60f);
        Assert.Equal(new[] { "attack@0.25", "end attack1@0.50", "attack@0.75", "end attack1@1.00" }, log);

        log.Clear();
        clock.timeScale = 1;
        // Starts at scene time 1.00 and lasts 0.5 at normal speed. Without looping it completes
        // once, at 1.50, and the remaining steps leave it resting at phase 1.
        clock.SetAnimation(0, "die", false);
        for (var i = 0; i < 60; i++) scene.Step(1 / 60f);
        Assert.Equal(new[] { "end die@1.50" }, log);
        Assert.Equal(1, clock.current!.phase);
    }

    [Fact]
    public void A_large_step_raises_every_loop_in_order()
    {
        var scene = new Scene();
        var clock = scene.CreateObject("u").AddComponent(new ClipClock(new ClipTable(
            new ClipDef("walk", 0.5f, true, new ClipEvent("step", 0f), new ClipEvent("step2", 0.25f)))));
        var names = new List<string>();
        clock.Event += (_, e) => names.Add(e.name);
        clock.Complete += _ => names.Add("end");
        clock.SetAnimation(0, "walk", true);
        // 1.1 seconds cover two loops of 0.5 and 0.1 of a third. The event at time 0 is raised
        // again after each end, and the third loop stops short of step2 at 0.25.
        scene.Step(1.1f);
        Assert.Equal(new[] { "step", "step2", "end", "step", "step2", "end", "step" }, names);
    }

    [Fact]
    public void Delays_destroys_and_posted_work_run_between_frames()
    {
        var scene = new Scene();
        var go = scene.CreateObject("doomed");
        var child = scene.CreateObject("child", go);
        // The delayed work adds 1 and the posted work adds 10, so the total tells which of them
        // ran and how often.
        var fired = 0;
        scene.Delay(0.5f, () => fired++);
        go.Destroy(0.25f);
        scene.Post(() => fired += 10);
        scene.Step(0.1f);
        Assert.Equal(10, fired);
        // Brings the time to 0.4: past the destroy at 0.25, which takes the child along, but short
        // of the delay at 0.5.
        for (var i = 0; i < 3; i++) scene.Step(0.1f);
        Assert.True(go.destroyed && child.destroyed);
        Assert.Null(scene.Find("doomed"));
        scene.Step(0.1f);
        Assert.Equal(11, fired);
    }

    [Fact]
    public void A_routine_runs_the_bodies_it_nests_to_their_end_and_then_goes_on_with_its_own()
    {
        var scene = new Scene();
        var log = new List<string>();
        System.Collections.IEnumerator Inner(string name)
        {
            log.Add(name + " starts");
            yield return new WaitForSeconds(0.2f);
            log.Add(name + " ends");
        }
        System.Collections.IEnumerator Outer()
        {
            log.Add("outer");
            yield return Inner("a");
            // Reached in the same step in which the first inner body ends. This wait then holds
            // "between" back until the next step.
            yield return null;
            log.Add("between");
            yield return Inner("b");
            log.Add("outer ends");
        }
        var routine = scene.StartRoutine(Outer());
        Assert.Equal(new[] { "outer", "a starts" }, log);
        // Two steps of 0.1 make up the inner wait of 0.2; the outer body goes on only when the
        // nested one has run out.
        for (var i = 0; i < 2; i++) scene.Step(0.1f);
        Assert.Equal(new[] { "outer", "a starts", "a ends" }, log);
        scene.Step(0.1f);
        Assert.Equal(new[] { "outer", "a starts", "a ends", "between", "b starts" }, log);
        Assert.False(routine.finished);
        for (var i = 0; i < 2; i++) scene.Step(0.1f);
        Assert.Equal("outer ends", log[^1]);
        Assert.True(routine.finished);
    }

    [Fact]
    public void Routines_started_again_from_ended_ones_run_only_their_new_bodies()
    {
        var scene = new Scene();
        // Stocks a routine beforehand, so that the starts below can meet one that has already
        // served another body.
        scene.StockRoutines(1);
        var log = new List<string>();
        System.Collections.IEnumerator Body(string name, bool nests)
        {
            log.Add(name);
            // The nested call passes false, so the nesting is one level deep. The outer body's own
            // wait begins only after the inner one has ended, which makes a nesting body last 0.4
            // instead of 0.2.
            if (nests) yield return Body(name + " inner", false);
            yield return new WaitForSeconds(0.2f);
            log.Add(name + " ends");
        }
        var caster = scene.CreateObject("caster");
        var owner = caster.AddComponent(new BoxCollider(Vector2.One, Vector2.Zero));
        // Its owner's object goes while it waits: the routine ends there, unfinished, and serves the next start.
        scene.Run(Body("a", nests: true), owner);
        caster.DestroyNow();
        scene.Run(Body("b", nests: false), null);
        scene.Run(Body("c", nests: true), null);
        // At 0.2 "b" and "c inner" end, and at 0.4 "c" ends. Neither "a" nor "a inner" logs an
        // end, since both went with their owner.
        for (var i = 0; i < 4; i++) scene.Step(0.1f);
        Assert.Equal(new[] { "a", "a inner", "b", "c", "c inner", "b ends", "c inner ends", "c ends" }, log);
        // Ended ones start again as new: each runs once, at once, and waits its own time.
        scene.Run(Body("d", nests: false), null);
        scene.Step(0.1f);
        Assert.Equal("d", log[^1]);
        scene.Step(0.1f);
        Assert.Equal("d ends", log[^1]);
        // Eight entries from before and two from "d" make ten. A long extra step must wake no
        // leftover wait of an earlier body.
        scene.Step(0.5f);
        Assert.Equal(10, log.Count);
    }

    [Fact]
    public void Find_walks_paths_of_child_names()
    {
        var scene = new Scene();
        var panel = scene.CreateObject("LoginPanel");
        var button = scene.CreateObject("LoginButton", panel);
        Assert.Same(button, scene.Find("LoginPanel/LoginButton"));
        Assert.Same(button, panel.Find("LoginButton"));
        // FindDeep takes a bare name below the top level, where Find is given the path from the
        // root object.
        Assert.Same(button, scene.FindDeep("LoginButton"));
        Assert.Null(scene.Find("LoginPanel/Missing"));
    }

    [Fact]
    public void Seeded_draws_repeat_and_stay_inside_both_ends()
    {
        var a = new RandomSource(11);
        var b = new RandomSource(11);
        // ToList fixes the draws: the list is read twice below, and a lazy sequence would draw new
        // values the second time.
        var drawsA = Enumerable.Range(0, 1000).Select(_ => a.Value()).ToList();
        Assert.Equal(drawsA, Enumerable.Range(0, 1000).Select(_ => b.Value()));
        Assert.All(drawsA, d => Assert.InRange(d, 0f, 1f));
        // The first source has already made 1000 draws and the other none, yet their integer
        // randoms agree: these follow from the seed and not from how far the source has been used.
        Assert.Equal(a.NewIntRandom().Range(0, 1000), new RandomSource(11).NewIntRandom().Range(0, 1000));
    }
    /// <summary>
    /// Overrides Start alone, to show that a component without an Update still gets its first step
    /// and is then left out of the later ones.
    /// </summary>
    private sealed class FirstStepOnly(List<string> log, string name) : Component
    {
        protected internal override void Start() => log.Add(name + " start");
    }

    /// <summary>
    /// Logs both calls, so that the log shows Start coming once, just before the first Update of
    /// the same component.
    /// </summary>
    private sealed class EveryStep(List<string> log, string name) : Component
    {
        protected internal override void Start() => log.Add(name + " start");
        protected internal override void Update() => log.Add(name + " step");
    }

    [Fact]
    public void Components_step_only_while_their_object_and_its_parents_are_shown_and_not_destroyed()
    {
        var scene = new Scene();
        var log = new List<string>();
        var holder = scene.CreateObject("holder");
        var item = scene.CreateObject("item", holder);
        item.AddComponent(new EveryStep(log, "item"));
        var added = scene.CreateObject("added", holder);
        holder.SetActive(false);
        added.AddComponent(new EveryStep(log, "added")); // added while hidden
        // Logs nothing, and Start is put off rather than lost: both components start in the next
        // step, once the holder is shown.
        scene.Step(0.1f);
        holder.SetActive(true);
        scene.Step(0.1f);
        item.SetActive(false);
        scene.Step(0.1f);
        added.SetParent(null);
        holder.SetActive(false);
        item.SetActive(true);
        // The item is active itself but its parent is hidden, so it stays still; the other object
        // has left that parent and steps on.
        scene.Step(0.1f);
        added.Destroy();
        holder.SetActive(true);
        // A plain Destroy takes effect after the step that follows it, so "added" logs one more
        // step here and is gone in the next. The item goes on without a second start.
        scene.Step(0.1f);
        scene.Step(0.1f);
        Assert.Equal(new[]
        {
            "item start", "item step", "added start", "added step",
            "added step",
            "added step",
            "item step", "added step",
            "item step",
        }, log);
    }

    [Fact]
    public void A_component_with_only_a_first_step_takes_it_once_when_first_shown_and_the_others_step_in_order()
    {
        var scene = new Scene();
        var log = new List<string>();
        var hidden = scene.CreateObject("hidden");
        hidden.SetActive(false);
        scene.CreateObject("a").AddComponent(new EveryStep(log, "a"));
        // The object was created first but its component is added after that of "a". Its start,
        // when it comes, falls between "a" and "c": the stepping order is the order in which
        // components were added.
        hidden.AddComponent(new FirstStepOnly(log, "late"));
        scene.CreateObject("b").AddComponent(new FirstStepOnly(log, "b"));
        scene.CreateObject("c").AddComponent(new EveryStep(log, "c"));
        scene.Step(0.1f);
        scene.Step(0.1f);
        hidden.SetActive(true);
        scene.Step(0.1f);
        // Hiding and showing again between two steps must not bring a second "late start".
        hidden.SetActive(false);
        hidden.SetActive(true);
        scene.Step(0.1f);
        Assert.Equal(new[]
        {
            "a start", "a step", "b start", "c start", "c step",
            "a step", "c step",
            "a step", "late start", "c step",
            "a step", "c step",
        }, log);
    }
}
