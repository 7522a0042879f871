/*
 * Paints whole story pages by number: Make reads "Comic/N" or "World/N", checks the range, and
 * passes the page to Comic or Tour. Both start with Scene, which lays down sky, lights and two
 * strips of ground, then add towns, figures and props, and finish in Done, which renders the one
 * frame of W by H units. Later shapes cover earlier ones, so the order of calls within a page is
 * its depth. Figures and ground come from StoryShapes, and the props are drawn by the small
 * helpers below. Random details take fixed seeds, so a page does not change from one drawing to
 * the next.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;
using S = Warline.Desktop.Art.Sprites.StoryShapes;

namespace Warline.Desktop.Art.Sprites;

/// <summary>
/// The opening comic ("Comic/1" to "Comic/25") and the world map's tour ("World/1" to "World/5"):
/// drawn story panels, silhouettes and small figures on coloured skies, telling of the young lord
/// and his camel guide. The captions are the screens' texts under the pictures.
/// </summary>
public sealed class StoryArt : ISpriteSource
{
    /// <summary>
    /// The frame in drawing units, with zero at the bottom left and y going up; 20 by 11.25 is a
    /// shape of 16 to 9. Scene's sky and Done's window both use it, while the pages place things by
    /// plain numbers that assume it.
    /// </summary>
    private const float W = 20, H = 11.25f;

    /// <summary>Story pages keep their shape in their frame; each is drawn when first shown.</summary>
    public IReadOnlyList<SpriteSpec> Sprites { get; } = Enumerable.Range(1, 25).Select(i => "Comic/" + i).Concat(Enumerable.Range(1, 5).Select(i => "World/" + i))
        .Select(p => new SpriteSpec(p, SpriteFit.AspectKept, SpriteMade.WhenFirstNeeded)).ToArray();

    public Picture? Make(string path)
    {
        // Both prefixes are six characters long, hence the 6 on each line. The range check
        // matters, since Comic and Tour draw their last page for any number they do not list:
        // "Comic/26" must end as null, not as page 25.
        if (path.StartsWith("Comic/", StringComparison.Ordinal) && int.TryParse(path[6..], out var page) && page is >= 1 and <= 25) return Comic(page);
        if (path.StartsWith("World/", StringComparison.Ordinal) && int.TryParse(path[6..], out var tour) && tour is >= 1 and <= 5) return Tour(tour);
        return null;
    }

    /// <summary>
    /// Day has no arm in Scene's table and takes the default one, and so would a mood added here
    /// without its own colours.
    /// </summary>
    private enum Mood { Dawn, Day, Desert, Dusk, Night, Purple, Snow }

    /// <summary>
    /// Starts a page from the back forwards. A ground colour replaces the mood's own land in both
    /// strips; null keeps it. The seed shapes the ground and, in the dark moods, the stars.
    /// </summary>
    private static Sketch Scene(Mood mood, Vector4? ground = null, int seed = 1)
    {
        var s = new Sketch();
        var (low, high, land) = mood switch
        {
            Mood.Dawn => (Hex(0xf8c890), Hex(0x5a78c0), Hex(0x5a8a48)),
            Mood.Desert => (Hex(0xf8e0a8), Hex(0x6aa0d8), Hex(0xd8b070)),
            Mood.Dusk => (Hex(0xf09060), Hex(0x402a60), Hex(0x4a4a3a)),
            Mood.Night => (Hex(0x34406a), Hex(0x080c20), Hex(0x2a3030)),
            Mood.Purple => (Hex(0xd04878), Hex(0x2a0a3a), Hex(0x3a2a30)),
            Mood.Snow => (Hex(0xdce6f0), Hex(0x8aa4c8), Hex(0xeef2f8)),
            _ => (Hex(0xd8ecf8), Hex(0x5a90d8), Hex(0x6aa050)),
        };
        S.Sky(s, W, H, low, high, 2.5f);
        if (mood is Mood.Night or Mood.Purple)
        {
            // Fifty stars, at heights from 5 to 11, which keeps them in the sky above the ground
            // strips at 3.4 and 2.2. The seed fixes their places for the page.
            var rnd = new Random(seed);
            for (var i = 0; i < 50; i++)
                s.Fill(new Ellipse(new((float)rnd.NextDouble() * W, 5 + (float)rnd.NextDouble() * 6), new(0.03f)), Hex(0xffffff, 0.7f));
        }
        if (mood is Mood.Dawn or Mood.Day or Mood.Desert) Sun(s, new Vector2(16, 8.6f), mood == Mood.Dawn ? Hex(0xffe0a0) : Hex(0xfff6d8));
        // The sun is low at dusk, at 3.6 instead of 8.6, and as the ground is laid afterwards it
        // hides whatever part it overlaps. Night, Purple and Snow have no sun.
        if (mood == Mood.Dusk) Sun(s, new Vector2(14, 3.6f), Hex(0xffb060));
        // The far strip is higher and lighter than the near one, which gives depth. The near strip
        // takes the next seed, so the two do not share an outline.
        S.Ground(s, W, 3.4f, 0.9f, (ground ?? land).Light(0.12f), seed);
        S.Ground(s, W, 2.2f, 0.6f, ground ?? land, seed + 1);
        return s;
    }

    private static void Sun(Sketch s, Vector2 at, Vector4 c)
    {
        // The glow is put down first, so the disc keeps a clean edge over it.
        s.Glow(new Ellipse(at, new(0.9f)), c.Alpha(0.55f), 1.8f);
        s.Fill(new Ellipse(at, new(0.9f)), c);
    }

    /// <summary>
    /// Every page passes through here, so all have the same size and frame.
    /// </summary>
    private static Picture Done(Sketch s) => s.Render(64, 0, 0, W, H);

    /// <summary>
    /// The one dark colour given to the figures on the five dusk pages, to set them as silhouettes
    /// against the bright sky.
    /// </summary>
    private static readonly Vector4 Shadow = Hex(0x141020);

    /// <summary>
    /// Each case must make its own Scene before it draws, as the sketch does not exist until then.
    /// Comic pages use their own number as the seed, so copying a case means changing that number
    /// too.
    /// </summary>
    private static Picture Comic(int page)
    {
        Sketch s;
        switch (page)
        {
            case 1:
                s = Scene(Mood.Dawn, null, 1);
                S.Town(s, new(4, 3.2f), 0.5f, Hex(0xb8b0a0), Hex(0x8a4a3a), Hex(0xe0c040));
                S.Town(s, new(10, 3.6f), 0.45f, Hex(0xb0b8c0), Hex(0x3a5a9a), Hex(0x40a050));
                S.Town(s, new(16, 3.0f), 0.55f, Hex(0xc0b098), Hex(0x5a3a7a), Hex(0xe04040));
                break;
            case 2:
                s = Scene(Mood.Desert, null, 2);
                S.Town(s, new(9, 1.6f), 0.9f, Hex(0xc8b890), Hex(0x9a6a3a), Hex(0x8a8a8a));
                // A further strip of sand, laid over the foot of the town so that it seems to
                // stand behind a dune.
                S.Ground(s, W, 1.9f, 1.2f, Hex(0xe0bc78), 7);
                break;
            case 3:
                s = Scene(Mood.Day, Hex(0xc8a868), 3);
                S.Town(s, new(15, 2.4f), 0.8f, Hex(0xc8b890), Hex(0x9a6a3a), Hex(0x8a8a8a));
                S.Lord(s, new(6, 0.6f), 3.2f);
                for (var i = 0; i < 3; i++) S.Soldier(s, new(9.5f + i * 1.4f, 0.8f), 2.2f, Hex(0x4a6a9a));
                s.Paint(new Ellipse(new(4.3f, 1.1f), new(0.45f, 0.5f)), Hex(0xa87a40), Hex(0x2a1808), 2.5f);
                s.Paint(new Ellipse(new(4.3f, 1.65f), new(0.15f, 0.1f)), Hex(0xe8c040), Hex(0x2a1808), 2);
                break;
            case 4:
                s = Scene(Mood.Dawn, Hex(0xc8a868), 4);
                S.Town(s, new(13, 1.2f), 2.2f, Hex(0xc8b890), Hex(0x9a6a3a), Hex(0x3a7ae0));
                S.Camel(s, new(4, 0.7f), 2.6f);
                break;
            case 5:
                s = Scene(Mood.Day, Hex(0xc8a868), 5);
                S.Camel(s, new(3, 0.6f), 4.2f);
                S.Lord(s, new(14, 0.6f), -3.2f);
                Road(s);
                break;
            case 6:
                s = Scene(Mood.Dusk, null, 6);
                S.Town(s, new(4, 2.4f), 0.9f, Hex(0x8a8478), Hex(0x5a4a40), Hex(0x8a8a8a));
                // The column goes off into the distance: each soldier stands 1.1 further right and
                // 0.12 higher, and shrinks by 0.08, from 1.2 to 0.8.
                for (var i = 0; i < 6; i++) S.Soldier(s, new(10 + i * 1.1f, 2.6f + i * 0.12f), 1.2f - i * 0.08f, Hex(0), false, Shadow);
                break;
            case 7:
                s = Scene(Mood.Dusk, null, 7);
                S.Camel(s, new(5, 0.8f), 3.4f, Shadow);
                S.Lord(s, new(12.5f, 0.8f), -3f, Shadow);
                s.Fill(new Ellipse(new(10, 9), new(0.12f)), Hex(0xfff4c0));
                s.Glow(new Ellipse(new(10, 9), new(0.12f)), Hex(0xfff0a0, 0.8f), 0.6f);
                break;
            case 8:
                s = Scene(Mood.Day, null, 8);
                S.Lord(s, new(3.5f, 0.6f), 3f, null, false);
                for (var i = 0; i < 2; i++) S.Soldier(s, new(6 + i * 1.3f, 0.7f), 2.2f, Hex(0x4a6a9a));
                // The sign of a figure's size is part of the drawing. Here and on page 16 the
                // group on the right has a negative size and the group on the left a positive one,
                // so keep the sign when changing the size.
                for (var i = 0; i < 5; i++) S.Soldier(s, new(12 + i * 1.5f, 1.2f + (i % 2) * 0.4f), -2.4f, Hex(0x6a4a3a), true);
                break;
            case 9:
            case 10:
                // Two pages share one case: 9 shows the empty grid with the lord beside it, 10 the
                // filled grid without him. The page number as seed gives each its own ground.
                s = Scene(Mood.Desert, Hex(0xd8b070), page);
                Grid(s, new Vector2(10.5f, 0.8f), page == 10);
                S.Camel(s, new(1.2f, 0.8f), 3.2f);
                if (page == 9) S.Lord(s, new(17.5f, 0.8f), -2.8f);
                break;
            case 11:
                s = Scene(Mood.Day, null, 11);
                // Ranks are drawn from the back: the first stands at 2.4 with size 1.9, the last
                // at 0.8 with size 2.3, so nearer soldiers are larger and cover those behind.
                for (var r = 0; r < 3; r++)
                    for (var i = 0; i < 5; i++) S.Soldier(s, new(3 + i * 2.2f + r * 0.6f, 2.4f - r * 0.8f), 1.9f + r * 0.2f, Hex(0x4a6a9a));
                Arrow(s, new Vector2(14, 3), new Vector2(18.5f, 3));
                break;
            case 12:
                s = Scene(Mood.Day, null, 12);
                for (var i = 0; i < 4; i++) S.Soldier(s, new(7 + (i % 2) * 0.6f, 0.8f + i * 0.6f), 2f, Hex(0x4a6a9a));
                for (var i = 0; i < 3; i++) Archer(s, new(3.5f, 1 + i * 0.8f), 1.9f);
                for (var i = 0; i < 4; i++) S.Soldier(s, new(14 + i * 1.4f, 1 + (i % 2) * 0.5f), 2f, Hex(0x6a4a3a), true);
                // Three arrows in the air between the archers and the other side, each one unit
                // further right and 0.3 higher than the last.
                for (var i = 0; i < 3; i++) Arrow(s, new Vector2(5 + i, 4.4f + i * 0.3f), new Vector2(12 + i, 3.6f + i * 0.3f));
                break;
            case 13:
                s = Scene(Mood.Dawn, null, 13);
                S.Town(s, new(14, 2.6f), 1.1f, Hex(0xc8b890), Hex(0x9a6a3a), Hex(0x3a7ae0));
                // The coats blend from brown to blue along the line. Dividing by 6, one less than
                // the count, makes the seventh soldier fully blue. The remainders spread them over
                // three heights and vary every second one.
                for (var i = 0; i < 7; i++) S.Soldier(s, new(1.5f + i * 1.4f, 0.8f + (i % 3) * 0.35f), 1.8f, Mix(Hex(0x8a6a4a), Hex(0x4a6a9a), i / 6f), i % 2 == 0);
                break;
            case 14:
                s = Scene(Mood.Night, Hex(0x3a3028), 14);
                // The sheet comes before the camel, so that the guide stands in front of it.
                MapSheet(s, new Vector2(11.5f, 5.4f), 12);
                S.Camel(s, new(0.8f, 0.5f), 3.4f);
                break;
            case 15:
                s = Scene(Mood.Day, null, 15);
                foreach (var (x, y) in new[] { (3f, 3.4f), (8f, 4f), (13f, 3.6f), (17.5f, 4.2f) }) Flag(s, new Vector2(x, y), 1.6f);
                S.Lord(s, new(10, 0.5f), 3f);
                break;
            case 16:
                s = Scene(Mood.Day, Hex(0xb8a070), 16);
                S.Town(s, new(10, 2.6f), 1.3f, Hex(0xd0c4a8), Hex(0x3a62b0), Hex(0xe04030));
                S.Soldier(s, new(2.5f, 0.6f), 2.4f, Hex(0x7a5a3a));
                S.Soldier(s, new(5, 0.6f), 2.4f, Hex(0x3a7a6a), true);
                S.Soldier(s, new(15, 0.6f), -2.4f, Hex(0x8a3a6a));
                S.Soldier(s, new(17.5f, 0.6f), -2.4f, Hex(0x4a6a9a));
                break;
            case 17:
                s = Scene(Mood.Desert, Hex(0xc8a868), 17);
                // Twelve coins in three rows of four: the remainder gives the column and the whole
                // division the row. Coin 7 is column 3 of row 1, at x 13.92 and y 1.25. Each row
                // moves 0.27 sideways, about half a coin's step, so the rows sit in the gaps
                // below.
                for (var i = 0; i < 12; i++)
                    s.Paint(new Ellipse(new(12 + (i % 4) * 0.55f + (i / 4) * 0.27f, 0.9f + (i / 4) * 0.35f), new(0.32f, 0.16f)), Hex(0xe8c040), Hex(0x5a3a08), 2);
                S.Camel(s, new(2.5f, 0.6f), 3.6f);
                S.Lord(s, new(17.5f, 0.6f), -2.8f, null, false);
                break;
            case 18:
                s = Scene(Mood.Snow, null, 18);
                for (var i = 0; i < 4; i++) S.Soldier(s, new(5 + i * 2.5f, 0.9f), 2.2f, Hex(0x4a6a9a));
                // Snow falls last, in front of the soldiers.
                Snow(s, 18);
                break;
            case 19:
                s = Scene(Mood.Dusk, null, 19);
                Grid(s, new Vector2(12, 0.9f), true);
                S.Lord(s, new(3.5f, 0.8f), 3.2f, Shadow);
                break;
            case 20:
                s = Scene(Mood.Dawn, null, 20);
                S.Soldier(s, new(5, 0.6f), 3f, Hex(0xb02a2a));
                S.Soldier(s, new(10, 0.6f), 3.6f, Hex(0x4a7a3a), true);
                S.Demon(s, new(15, 0.6f), 2.6f);
                break;
            case 21:
                s = Scene(Mood.Purple, null, 21);
                // A jagged streak from above the top edge down to 3.4; it starts at 11.3, just
                // past the frame's 11.25, so no gap shows.
                s.Fill(new Polygon(new(15, 11.3f), new(16.2f, 8), new(15.4f, 6), new(16.6f, 3.4f), new(17.2f, 3.4f), new(16.2f, 6), new(17, 8), new(15.8f, 11.3f)), Hex(0xff70c0, 0.9f));
                for (var i = 0; i < 6; i++) S.Demon(s, new(9 + i * 1.6f, 1.2f + (i % 2) * 0.6f), -1.6f - (i % 3) * 0.2f);
                S.Town(s, new(2.5f, 1.6f), 0.8f, Hex(0x8a8478), Hex(0x5a4a40), Hex(0x3a7ae0));
                break;
            case 22:
                s = Scene(Mood.Dusk, null, 22);
                Scroll(s, new Vector2(10, 6.2f));
                // Four lords at x 2.5, 7.5, 12.5 and 17.5, with the sign of the size changing from
                // one to the next.
                for (var i = 0; i < 4; i++) S.Lord(s, new(2.5f + i * 5, 0.6f), i % 2 == 0 ? 2.4f : -2.4f, Shadow, false);
                break;
            case 23:
                s = Scene(Mood.Dusk, Hex(0x3a3a40), 23);
                Gate(s, new Vector2(14, 1.4f), 1.6f);
                S.Camel(s, new(2, 0.6f), 3f, Shadow);
                S.Lord(s, new(7.5f, 0.6f), 2.8f, Shadow);
                break;
            case 24:
                s = Scene(Mood.Dawn, null, 24);
                S.Town(s, new(10, 0.2f), 2.6f, Hex(0xc8b890), Hex(0x9a6a3a), Hex(0x3a7ae0));
                S.Lord(s, new(5.6f, 1.85f), 2.2f);
                break;
            // Page 25. Make lets no other unlisted number through.
            default:
                s = Scene(Mood.Dawn, Hex(0xc8a868), 25);
                // The road is laid before the figures because the lord, at x 10.5, stands on it
                // and would otherwise be painted over. On page 5 it can come last, as the two are
                // placed at 3 and 14, on either side.
                Road(s);
                S.Camel(s, new(6, 0.8f), 2.8f);
                S.Lord(s, new(10.5f, 0.8f), 2.6f);
                break;
        }
        return Done(s);
    }

    private static Picture Tour(int page)
    {
        // Seeds 31 to 35 keep the tour's skies and ground apart from those of the comic pages.
        var s = Scene(Mood.Night, Hex(0x2a2420), 30 + page);
        switch (page)
        {
            case 1:
                MapSheet(s, new Vector2(11.8f, 5.6f), 13);
                break;
            case 2:
                MapSheet(s, new Vector2(11.8f, 5.6f), 13);
                // A looking glass: the ring is a disc of 1.6 less one of 1.4. The handle below
                // starts about 1.56 from its centre, within the rim, so the two join.
                s.Paint(new Intersect(new Ellipse(new(8.5f, 6.5f), new(1.6f)), new Inverted(new Ellipse(new(8.5f, 6.5f), new(1.4f)))), Hex(0xd8b060), Hex(0x2a1a08), 3, false);
                s.Paint(new Capsule(new(9.6f, 5.4f), new(11, 4), 0.16f), Hex(0x6a4a30), Hex(0x2a1a08), 3);
                break;
            case 3:
                MapSheet(s, new Vector2(11.8f, 5.6f), 13);
                Medal(s, new Vector2(9, 6), true);
                Medal(s, new Vector2(14.5f, 6), false);
                break;
            case 4:
                // Medals of radius 1 stand 3 apart, at x 6, 9, 12 and 15; the first three are open
                // and the last is still closed.
                for (var i = 0; i < 4; i++) Medal(s, new Vector2(6 + i * 3, 6), i < 3);
                Flag(s, new Vector2(18, 4.4f), 2);
                break;
            default:
                Gate(s, new Vector2(13, 1.8f), 1.8f);
                for (var i = 0; i < 3; i++) S.Demon(s, new(16.5f + i * 0.9f, 2 + i * 0.3f), -1.2f);
                break;
        }
        // The guide stands in the same corner on every tour page and is drawn last, in front of
        // the rest.
        S.Camel(s, new(0.6f, 0.4f), 3.2f);
        return Done(s);
    }

    private static void Road(Sketch s) =>
        s.Fill(new Polygon(new(6, -0.1f), new(12, -0.1f), new(11, 1.4f), new(10.3f, 3.2f), new(10, 3.2f), new(9.4f, 1.4f)), Hex(0xe8d4a0, 0.8f));

    /// <summary>
    /// The two ends must differ: for equal points the direction has no length to divide by, and the
    /// head's corners would not be numbers.
    /// </summary>
    private static void Arrow(Sketch s, Vector2 from, Vector2 to)
    {
        s.Paint(new Capsule(from, to, 0.04f), Hex(0x6a4a30), Hex(0x1a1008), 1.5f, false);
        var d = Vector2.Normalize(to - from);
        // The direction turned a quarter round, used to spread the barbs. For an arrow from (14,
        // 3) to (18.5, 3) the tip is at (18.8, 3) and the barbs at 3.14 and 2.86, so the head
        // reaches 0.3 past "to".
        var n = new Vector2(-d.Y, d.X);
        s.Paint(new Polygon(to + d * 0.3f, to + n * 0.14f, to - n * 0.14f), Hex(0xd0d8e0), Hex(0x1a1008), 1.5f, false);
    }

    private static void Archer(Sketch s, Vector2 at, float k)
    {
        S.Soldier(s, at, k, Hex(0x3a7a3a), true);
        // The bow's place, radius and thickness are all multiples of k, so it keeps its fit to the
        // soldier at any size.
        s.Paint(new Arc(at + new Vector2(0.25f * k, 0.6f * k), 0.35f * k, -1.3f, 1.3f, 0.025f * k), Hex(0x6a4a30), Hex(0x1a1008), 1.5f, false);
    }

    /// <summary>The 7 x 6 grid drawn in the sand, seen at a slant, with shields in front and bows behind when filled.</summary>
    private static void Grid(Sketch s, Vector2 at, bool filled)
    {
        for (var c = 0; c < 7; c++)
            for (var r = 0; r < 6; r++)
            {
                var y = at.Y + r * 0.42f;
                // Columns are 1.0 apart, and each row shifts 0.16 to the right, which makes the
                // slant. For the grid at (10.5, 0.8), column 5 of row 2 starts at x 12.22 and y
                // 1.64. Cells are 0.92 wide and 0.38 high, a little less than their spacing, which
                // leaves thin gaps.
                var x0 = at.X - 3.6f + c * 1.0f + r * 0.16f;
                s.Paint(new Polygon(new(x0, y), new(x0 + 0.92f, y), new(x0 + 1.06f, y + 0.38f), new(x0 + 0.14f, y + 0.38f)), Hex(0x000000, 0.08f), Hex(0x5a3a18, 0.8f), 2, false);
                if (!filled) continue;
                // The mean of the cell's four corners; the slant moves it to 0.53, not half the
                // width of 0.92.
                var centre = new Vector2(x0 + 0.53f, y + 0.19f);
                // The two columns furthest right get shields and the two furthest left get bows;
                // columns 2 to 4 stay bare.
                if (c >= 5) s.Paint(new Ellipse(centre + new Vector2(0, 0.14f), new(0.18f, 0.2f)), Hex(0x4a6a9a), Hex(0x141a28), 1.5f);
                else if (c <= 1) s.Paint(new Arc(centre + new Vector2(0, 0.16f), 0.2f, -1.3f, 1.3f, 0.03f), Hex(0x6a4a30), Hex(0x1a1008), 1.5f, false);
            }
    }

    /// <summary>
    /// "at" is the foot of the pole. The pennant hangs from its top, at 1.2 times k, and points
    /// right.
    /// </summary>
    private static void Flag(Sketch s, Vector2 at, float k)
    {
        s.Paint(new Capsule(at, at + new Vector2(0, 1.2f * k), 0.03f * k), Hex(0x5a4030), Hex(0x1a1008), 1.5f, false);
        s.Paint(new Polygon(at + new Vector2(0.03f * k, 1.2f * k), at + new Vector2(0.7f * k, 1.05f * k), at + new Vector2(0.03f * k, 0.82f * k)), Hex(0x3a7ae0), Hex(0x0a1a40), 2);
    }

    private static void Snow(Sketch s, int seed)
    {
        // Flakes may fall anywhere in the frame, and their radius runs from 0.05 to 0.1. The seed
        // keeps them in place when the page is drawn again.
        var rnd = new Random(seed);
        for (var i = 0; i < 140; i++)
            s.Fill(new Ellipse(new((float)rnd.NextDouble() * W, (float)rnd.NextDouble() * H), new(0.05f + (float)rnd.NextDouble() * 0.05f)), Hex(0xffffff, 0.85f));
    }

    /// <summary>The world map itself, small, on a parchment sheet with rolled ends.</summary>
    private static void MapSheet(Sketch s, Vector2 centre, float width)
    {
        // The height follows from the map's own proportions, and the scale at the end from its
        // width, so the map fills the sheet without stretching. The sheet adds a margin of 0.3 on
        // each side, and the rolls lie just beyond it. The map is placed last, over the parchment.
        var h = width * MapPainter.Height / MapPainter.Width;
        s.Paint(new RoundRect(centre - new Vector2(width / 2 + 0.3f, h / 2 + 0.3f), centre + new Vector2(width / 2 + 0.3f, h / 2 + 0.3f), 0.1f), Hex(0xe8d8b0), Hex(0x3a2a10), 3);
        s.Paint(new Capsule(centre + new Vector2(-width / 2 - 0.4f, -h / 2 - 0.3f), centre + new Vector2(-width / 2 - 0.4f, h / 2 + 0.3f), 0.22f), Hex(0xd0bc90), Hex(0x3a2a10), 3);
        s.Paint(new Capsule(centre + new Vector2(width / 2 + 0.4f, -h / 2 - 0.3f), centre + new Vector2(width / 2 + 0.4f, h / 2 + 0.3f), 0.22f), Hex(0xd0bc90), Hex(0x3a2a10), 3);
        s.Picture(MapPainter.Paint(12), centre, width / MapPainter.Width);
    }

    /// <summary>
    /// The radius is fixed at 1, so callers must leave at least 2 between centres. Open changes
    /// only the colours of the rim and the fort.
    /// </summary>
    private static void Medal(Sketch s, Vector2 at, bool open)
    {
        s.Paint(new Ellipse(at, new(1)), open ? Hex(0xe8b040) : Hex(0x7a808c), Hex(0x1a1410), 3);
        s.Paint(new Ellipse(at, new(0.8f)), Hex(0x2a3550), Hex(0x141a28), 2, false);
        WorldArt.Fort(s, at - new Vector2(0, 0.45f), 1.1f, open ? Hex(0xd8ccb0) : Hex(0x8a8e96));
    }

    private static void Scroll(Sketch s, Vector2 at)
    {
        s.Paint(new RoundRect(at - new Vector2(2.4f, 1.6f), at + new Vector2(2.4f, 1.6f), 0.1f), Hex(0xf0e0b8), Hex(0x3a2a10), 3);
        // Five lines of writing, 0.5 apart from y 1 down to -1. Every second one ends 0.8 sooner,
        // for a ragged edge. The seal comes afterwards and covers the end of the lowest line.
        for (var i = 0; i < 5; i++) s.Fill(new RoundRect(at + new Vector2(-1.8f, 1 - i * 0.5f), at + new Vector2(1.8f - (i % 2) * 0.8f, 1.08f - i * 0.5f), 0.03f), Hex(0x6a5a40, 0.6f));
        s.Paint(new Ellipse(at + new Vector2(1.6f, -1.1f), new(0.35f)), Hex(0xc02a2a), Hex(0x3a0a0a), 2);
    }

    /// <summary>The challenge gate: two towers and a great arch glowing inside.</summary>
    private static void Gate(Sketch s, Vector2 at, float k)
    {
        var stone = Hex(0x6a6470);
        var ink = Hex(0x141018);
        // Painted from the back: glow, towers, the block across them, then the opening. The block
        // reaches 1.5 out and so overlaps the towers, which begin at 1.4. Offsets grow with k, but
        // the glow's last value and the outlines do not.
        s.Glow(new RoundRect(at + new Vector2(-1.1f, 0) * k, at + new Vector2(1.1f, 2.6f) * k, 1.1f * k), Hex(0xffa040, 0.6f), 0.6f);
        s.Paint(new RoundRect(at + new Vector2(-2.6f, 0) * k, at + new Vector2(-1.4f, 4.2f) * k, 0.05f), stone, ink, 3);
        s.Paint(new RoundRect(at + new Vector2(1.4f, 0) * k, at + new Vector2(2.6f, 4.2f) * k, 0.05f), stone, ink, 3);
        s.Paint(new RoundRect(at + new Vector2(-1.5f, 2.4f) * k, at + new Vector2(1.5f, 3.8f) * k, 0.05f), stone.Dark(0.1f), ink, 3);
        // The corner radius equals half the width, which rounds the top into an arch. It rises to
        // 3.0, above the block's lower edge at 2.4, so it has to be painted after the block.
        s.Paint(new RoundRect(at + new Vector2(-1.2f, 0) * k, at + new Vector2(1.2f, 3.0f) * k, 1.2f * k), Hex(0xf8b048), ink, 3, false);
    }
}
