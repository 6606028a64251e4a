/*
 * Tests the sprite catalogue from two sides: the built-in one made by ProceduralSprites, and an
 * empty one that the nested Painter gives a single recipe for "pic_" names. The tests on the
 * built-in catalogue look sprites up and count the messages collected from the shared log. The
 * tests on Painter start PaintAhead on the pool and then ask for the same names, using the Started
 * and Release events to hold the pool at a known point. Painter's counters show how often and on
 * which thread a name was painted, and AssertPainted compares a result with a freshly computed
 * picture.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Duskwold.Engine.Assets;

namespace Duskwold.Engine.Tests.Assets;

public class SpriteCatalogueTests
{
    private readonly Log _log = new();
    private readonly List<string> _warnings = new();
    private readonly SpriteCatalogue _sprites;

    public SpriteCatalogueTests()
    {
        // Subscribed before the catalogue is made, so a message logged during its creation would
        // also count against the tests that expect a single one. The handler doesn't filter by
        // level.
        _log.MessageLogged += e => _warnings.Add(e.Message);
        _sprites = ProceduralSprites.CreateCatalogue(_log);
    }

    [Theory]
    [InlineData("ui_panel", "ui", 64)]
    [InlineData("ui_bar", "ui", 64)]
    [InlineData("ui_cross", "ui", 64)]
    public void The_fixed_pieces_are_painted_sprites(string name, string atlas, int width)
    {
        var sprite = _sprites.Get(name);
        Assert.NotNull(sprite);
        Assert.Equal(atlas, sprite.Atlas);
        Assert.Equal(width, sprite.Texture.Width);
        // Pixels holds four bytes a pixel and the fourth is tested, so pixel 2 is judged by byte
        // 11. One value above 200 is enough to show that the image isn't blank.
        Assert.Contains(Enumerable.Range(0, sprite.Texture.Pixels.Length / 4), i => sprite.Texture.Pixels[i * 4 + 3] > 200);
        Assert.Same(sprite, _sprites.Get(name));
        Assert.Contains(sprite, _sprites.Atlas(atlas));
    }

    [Fact]
    public void Each_id_gets_a_stable_colour_of_its_own()
    {
        Assert.NotEqual(ProceduralSprites.ColorFor("gold"), ProceduralSprites.ColorFor("wood"));
        Assert.Equal(ProceduralSprites.ColorFor("gold"), ProceduralSprites.ColorFor("GOLD"));
    }

    [Fact]
    public void A_missing_name_gives_null_logged_once_and_is_looked_up_again()
    {
        Assert.Null(_sprites.Get("nothing_like_this"));
        Assert.Null(_sprites.Get("nothing_like_this"));
        // The empty name also gives null but adds no message: the single one expected below has to
        // come from the two lookups above.
        Assert.Null(_sprites.Get(""));
        Assert.Single(_warnings);
        // Adding the sprite after two failed lookups shows that a miss isn't remembered as final.
        _sprites.Add(new Sprite("nothing_like_this", new PixelImage(2, 2)));
        Assert.NotNull(_sprites.Get("nothing_like_this"));
        // Contains only asks, so a name it doesn't find leaves the message count at one.
        Assert.False(_sprites.Contains("still_missing"));
        Assert.Single(_warnings);
    }

    [Fact]
    public void Sliced_ui_pieces_carry_their_border()
    {
        Assert.Equal(SpriteBorder.All(20f), _sprites.Get("ui_panel")!.Border);
        Assert.True(_sprites.Get("ui_white")!.Border.IsEmpty);
    }
    /// <summary>A catalogue whose one rule paints any "pic_*" name from its letters, counting each painting and the
    /// thread it ran on; "slow" names wait for <see cref="Release"/> once started.</summary>
    private sealed class Painter
    {
        public readonly SpriteCatalogue Sprites = new();
        public readonly ConcurrentDictionary<string, int> Paintings = new();
        public readonly ConcurrentDictionary<string, int> Threads = new();
        public readonly ManualResetEventSlim Started = new();
        public readonly ManualResetEventSlim Release = new();

        public Painter() => Sprites.AddRecipe(new SpriteRecipe("pics", new Regex("^pic_(.+)$"), match =>
        {
            var name = match.Value;
            // The recipe can run on a pool thread and on the asking thread, so the counts live in
            // a concurrent dictionary: the first painting stores 1 and a repeat adds 1.
            Paintings.AddOrUpdate(name, 1, (_, n) => n + 1);
            Threads[name] = Environment.CurrentManagedThreadId;
            if (name.Contains("slow", StringComparison.Ordinal))
            {
                // Started is set before the wait, so a test that has seen it knows the painting
                // thread is inside this recipe. Release is never reset, so once it is set a later
                // slow name passes straight through.
                Started.Set();
                Release.Wait();
            }
            return new Sprite(name, Picture(name), "pics", SpriteBorder.All(3f), 50f);
        }));

        public static PixelImage Picture(string name)
        {
            var image = new PixelImage(8, 8);
            // Makes a picture that depends on the name, cut to a byte: for "pic_a" the first
            // values are 112 * 1 = 112, 105 * 2 = 210 and 99 * 3 = 297, which wraps to 41.
            for (int i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(name[i % name.Length] * (i + 1));
            return image;
        }
    }

    private static void AssertPainted(Sprite? sprite, string name)
    {
        Assert.NotNull(sprite);
        Assert.Equal(name, sprite.Name);
        Assert.Equal("pics", sprite.Atlas);
        Assert.Equal(SpriteBorder.All(3f), sprite.Border);
        Assert.Equal(50f, sprite.PixelsPerUnit);
        // Picture builds a new image at each call, so the comparison is by content and not by
        // reference.
        Assert.Equal(Painter.Picture(name).Pixels, sprite.Texture.Pixels);
    }

    [Fact]
    public async Task A_name_painted_ahead_is_painted_before_its_first_use_once_and_filed_only_then()
    {
        var painter = new Painter();
        painter.Sprites.Add(new Sprite("pic_fixed", new PixelImage(2, 2), "pics"));
        // "pic_fixed" is already in the catalogue, so of the three names only two may reach the
        // recipe.
        await painter.Sprites.PaintAhead(["pic_a", "pic_b", "pic_fixed"]);

        Assert.Equal(2, painter.Paintings.Count);
        Assert.DoesNotContain("pic_fixed", painter.Paintings.Keys);
        // Painting ahead leaves the atlas as it was; the sprite is filed there by the Get that
        // follows.
        Assert.DoesNotContain(painter.Sprites.Atlas("pics"), s => s.Name == "pic_a");
        var first = painter.Sprites.Get("pic_a");
        AssertPainted(first, "pic_a");
        Assert.Same(first, painter.Sprites.Get("pic_a"));
        Assert.Contains(first, painter.Sprites.Atlas("pics"));
        AssertPainted(painter.Sprites.Get("pics", "pic_b"), "pic_b");
        Assert.Equal(1, painter.Paintings["pic_a"]);
        Assert.Equal(1, painter.Paintings["pic_b"]);
    }

    [Theory]
    [InlineData("pic_slow", false)]
    [InlineData("pic_later", true)]
    public async Task A_name_asked_for_before_the_pool_is_done_is_still_painted_once(string asked, bool paintedByTheAsker)
    {
        var painter = new Painter();
        var ahead = painter.Sprites.PaintAhead(["pic_slow", "pic_later"]);
        // Waits until the pool is held inside "pic_slow"; without this the asker could get there
        // first and the two cases would no longer be distinct.
        painter.Started.Wait();
        var asking = Task.Run(() => (painter.Sprites.Get(asked), Environment.CurrentManagedThreadId));
        if (paintedByTheAsker)
        {
            // the pool is held in the first name: the second one's first use paints it there and then
            var (sprite, thread) = await asking;
            AssertPainted(sprite, asked);
            Assert.Equal(thread, painter.Threads[asked]);
        }
        // Must come before the awaits below. When "pic_slow" is asked for, both the pool's work
        // and the asker depend on this event, so awaiting either one first would hang.
        painter.Release.Set();
        await ahead;
        var (got, _) = await asking;
        AssertPainted(got, asked);
        // Covers both orders: the asker takes over the pool's painting of "pic_slow", and the pool
        // leaves out "pic_later" because the asker has painted it.
        Assert.All(painter.Paintings.Values, n => Assert.Equal(1, n));
        Assert.Same(got, painter.Sprites.Get(asked));
    }

    [Fact]
    public async Task A_name_painted_ahead_into_another_atlas_is_not_given_for_an_atlas_it_is_not_in()
    {
        var painter = new Painter();
        await painter.Sprites.PaintAhead(["pic_a"]);
        // The recipe files its sprites under "pics", so asking for "pic_a" in "ui" gives null, and
        // that refusal must not use up the painted sprite, which the next line still gets.
        Assert.Null(painter.Sprites.Get("ui", "pic_a"));
        AssertPainted(painter.Sprites.Get("pic_a"), "pic_a");
    }
}
