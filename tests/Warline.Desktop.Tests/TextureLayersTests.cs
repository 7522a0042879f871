/*
 * Checks how TextureLayers reorders a queue of sprites so that those sharing a texture are drawn
 * together without changing what covers what. A queue goes through Begin with the view size, one
 * Add per sprite in drawing order, then Finish, which fills an array with queue indices in their
 * new order and says whether anything moved. Queues holds the cases for a single queue; the last
 * test runs two queues through one instance.
 */
using Warline.Desktop.Render;

namespace Warline.Desktop.Tests;

/// <summary>
/// The drawing order that groups sprites by texture: what overlaps keeps its order, what does not
/// is drawn in one run per texture.
/// </summary>
public class TextureLayersTests
{
    /// <summary>
    /// Bare objects are enough here, as only which texture a sprite has matters, not what the
    /// texture holds.
    /// </summary>
    private static readonly object Atlas = new(), Font = new();

    /// <summary>Sprites as (texture, left, top, right, bottom) on a 1920 x 1080 view.</summary>
    public static TheoryData<string, (object texture, float x0, float y0, float x1, float y1)[], int[]?> Queues => new()
    {
        {
            "two panels, each with its text: both panels, then both texts",
            new[] { (Atlas, 0f, 0f, 300f, 100f), (Font, 20f, 20f, 120f, 50f), (Atlas, 1000f, 0f, 1300f, 100f), (Font, 1020f, 20f, 1120f, 50f) },
            new[] { 0, 2, 1, 3 }
        },
        {
            "a badge over its text stays over it",
            new[] { (Atlas, 0f, 0f, 300f, 100f), (Font, 20f, 20f, 120f, 50f), (Atlas, 100f, 30f, 140f, 70f) },
            null
        },
        {
            "a picture over a text, and a picture elsewhere joining the first run",
            new[] { (Atlas, 0f, 0f, 300f, 100f), (Font, 20f, 20f, 120f, 50f), (Atlas, 100f, 30f, 140f, 70f), (Atlas, 1500f, 900f, 1600f, 1000f) },
            new[] { 0, 3, 1, 2 }
        },
        {
            "sprites of one texture over each other do not need a level of their own",
            new[] { (Atlas, 0f, 0f, 100f, 100f), (Atlas, 50f, 50f, 150f, 150f), (Font, 800f, 0f, 900f, 50f), (Atlas, 1500f, 0f, 1600f, 100f) },
            new[] { 0, 1, 3, 2 }
        },
        {
            "beyond the view everything lies in its edge cells and keeps its order",
            new[] { (Atlas, -500f, -500f, -400f, -400f), (Font, -300f, -300f, -200f, -200f), (Atlas, -100f, -100f, -60f, -60f) },
            null
        },
    };

    /// <summary>
    /// A null expectation means Finish must report that nothing moved, and the array is then not
    /// looked at. In the first case the textures run atlas, font, atlas, font; as the panels do not
    /// overlap, drawing 0, 2, 1, 3 turns four runs into two. In the third, sprite 2 overlaps text 1
    /// and must stay after it, while sprite 3 touches nothing and moves up beside sprite 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Queues))]
    public void Overlapping_sprites_keep_their_order_and_the_rest_run_by_texture(string why, (object texture, float x0, float y0, float x1, float y1)[] queue, int[]? expected)
    {
        var layers = new TextureLayers();
        layers.Begin(1920, 1080, 2);
        foreach (var (texture, x0, y0, x1, y1) in queue) layers.Add(texture, x0, y0, x1, y1);
        var order = new int[queue.Length];
        var moved = layers.Finish(order);
        if (expected == null) Assert.False(moved, why);
        else
        {
            Assert.True(moved, why);
            Assert.Equal(expected, order);
        }
    }

    [Fact]
    public void A_second_queue_starts_from_an_empty_view()
    {
        var layers = new TextureLayers();
        layers.Begin(1920, 1080, 4);
        layers.Add(Atlas, 0, 0, 300, 100);
        layers.Add(Font, 20, 20, 120, 50);
        layers.Finish(new int[2]);
        // Nothing of the first queue lies under the second one's sprites any more.
        layers.Begin(1920, 1080, 4);
        // This text lies where the first queue had its panel. If that panel still counted, the
        // text would be placed above it rather than at the bottom, where sprite 2 can join it
        // ahead of the atlas sprite.
        layers.Add(Font, 20, 20, 120, 50);
        layers.Add(Atlas, 1000, 0, 1100, 50);
        layers.Add(Font, 1500, 0, 1600, 50);
        var order = new int[3];
        Assert.True(layers.Finish(order));
        Assert.Equal(new[] { 0, 2, 1 }, order);
    }
}
