/*
 * Compares the scene's OverlapBox with a plain scan over a changing crowd of colliders. Each round
 * applies up to six random changes, steps the scene once, then asks four queries, each without and
 * with a tag filter. Expected computes the reference answer from the test's own list of boxes. The
 * seed drives every random choice, so a failing case can be replayed.
 */
using System.Numerics;
using Warline.Platform;

namespace Warline.Tests.Platform;

public class BroadPhaseTests
{
    private static readonly TagFilter OnlyA = new("A");

    /// <summary>
    /// A crowd far larger than a row's first block, walked, jumped across rows and past the field's
    /// edges, resized into large boxes and back, hidden, disabled, retagged and destroyed at random:
    /// after every round each query answers as checking every box would, in creation order.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Queries_answer_as_a_check_of_every_box_through_a_crowd_that_keeps_changing(int seed)
    {
        var random = new Random(seed);
        var scene = new Scene();
        var boxes = new List<BoxCollider>();
        for (var i = 0; i < 160; i++)
        {
            var go = scene.CreateObject("b" + i);
            go.tag = i % 3 == 0 ? "B" : "A";
            // Most in three rows, so that rows hold more than their first room.
            go.transform.position = new Vector3(random.Next(-12, 12) + (float)random.NextDouble(), random.Next(-1, 2) + 0.5f, 0);
            boxes.Add(go.AddComponent(new BoxCollider(new Vector2(0.6f, 0.6f), Vector2.Zero)));
        }
        for (var round = 0; round < 300; round++)
        {
            for (var change = 0; change < 6; change++)
            {
                var box = boxes[random.Next(boxes.Count)];
                // Destroyed boxes stay in the list and use up the pick, so later rounds make fewer
                // changes.
                if (box.destroyed) continue;
                var go = box.gameObject;
                var p = go.transform.position;
                switch (random.Next(8))
                {
                    case 0: case 1: go.transform.position = p + new Vector3((float)random.NextDouble() - 0.5f, 0, 0); break;
                    // Positions run from -54 to 53.1 across and -22.5 to 21.6 up, far beyond what
                    // the queries cover, so a box must vanish from its old place and may jump back
                    // later.
                    case 2: go.transform.position = new Vector3(random.Next(-60, 60) * 0.9f, random.Next(-25, 25) * 0.9f, 0); break;
                    case 3: box.size = random.Next(4) == 0 ? new Vector2(3, 2.5f) : new Vector2(0.4f + 1.6f * (float)random.NextDouble(), 0.4f + 1.6f * (float)random.NextDouble()); break;
                    case 4: box.enabled = !box.enabled; break;
                    case 5: go.SetActive(!go.activeSelf); break;
                    case 6: go.tag = go.tag == "A" ? "B" : "A"; break;
                    // One pick in 80 destroys, about 20 over the 1800 picks of a run, so most of
                    // the 160 boxes last to the end.
                    default: if (random.Next(10) == 0) go.Destroy(); break;
                }
            }
            scene.Step(1 / 60f);
            for (var query = 0; query < 4; query++)
            {
                // Queries stay near the crowd: centres from -15 to 14.5 across and -3 to 2.5 up,
                // widths from 0.5 to 11.5.
                var center = new Vector2(random.Next(-30, 30) * 0.5f, random.Next(-6, 6) * 0.5f);
                var size = new Vector2(0.5f + random.Next(12), 0.3f + random.Next(5) * 0.5f);
                Assert.Equal(Expected(boxes, center, size, null), scene.Physics.OverlapBox(center, size));
                var filtered = new List<BoxCollider>();
                scene.Physics.OverlapBox(center, size, filtered, OnlyA);
                Assert.Equal(Expected(boxes, center, size, "A"), filtered);
            }
        }
    }

    /// <summary>
    /// Boxes are listed in creation order and Where keeps it, so the comparison checks order too.
    /// The overlap itself is left to the collider's own Overlaps: what is tested is which boxes get
    /// found, not the geometry. A null tag means no filter.
    /// </summary>
    private static List<BoxCollider> Expected(List<BoxCollider> boxes, Vector2 center, Vector2 size, string? tag) =>
        boxes.Where(b => !b.destroyed && b.enabled && b.gameObject.activeInHierarchy && (tag == null || b.gameObject.tag == tag)
                         && b.Overlaps(center, size)).ToList();
}
