/*
 * Checks that sprite names resolve to painted pictures of the expected atlas and size, that names
 * nothing draws give null, and that pictures meant to differ do. xUnit makes a new instance for
 * each test, so each starts with a catalogue of its own, created and then filled by
 * GameSprites.Register in the constructor. Several tests walk the game's JSON data, so a row added
 * there is checked without a change here. The last tests compare pictures painted ahead of time
 * with the same ones painted anew, byte for byte.
 */
using Duskwold.Content.Sprites;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.Tests.UI;

public class GameSpritesTests
{
    private readonly SpriteCatalogue _sprites;

    public GameSpritesTests()
    {
        // The catalogue has to exist before Register can add the game's names to it; the tests
        // then look names up through Get.
        _sprites = ProceduralSprites.CreateCatalogue(new Log());
        GameSprites.Register(_sprites);
    }

    [Theory]
    [InlineData("icon_currency_gold", "currency", 64)]
    [InlineData("icon_currency_gems_big_outline", "currency", 128)]
    [InlineData("Duskwold_Art/UI Resources/Heroes full/icon_knight_hero_outline", "heroes", 64)]
    [InlineData("icon_card_archer", "heroes", 64)]
    [InlineData("icon_unit_spearman", "units", 64)]
    [InlineData("icon_medal_gold_small", "medals", 32)]
    [InlineData("Duskwold_Art\\UI Resources\\Castle\\icon_castle_tavern", "icons", 128)]
    [InlineData("icon_currency_token_rare", "currency", 64)]
    [InlineData("icon_interrogant", "ui", 64)]
    [InlineData("icon_shop_card_witch_x3_outline", "cards", 104)]
    [InlineData("defaultAvatar", "avatars", 128)]
    [InlineData("avatar_knight", "avatars", 128)]
    public void Names_of_the_scheme_resolve_to_painted_sprites(string name, string atlas, int width)
    {
        // A name may come with a folder path in front, written with either kind of slash, and must
        // still resolve by the scheme.
        var sprite = _sprites.Get(name);
        Assert.NotNull(sprite);
        Assert.Equal(atlas, sprite.Atlas);
        Assert.Equal(width, sprite.Texture.Width);
        // A pixel is four bytes with its alpha last, at i * 4 + 3. One pixel above 200 shows that
        // something nearly opaque was painted, which the atlas and width alone would not.
        Assert.Contains(Enumerable.Range(0, sprite.Texture.Pixels.Length / 4), i => sprite.Texture.Pixels[i * 4 + 3] > 200);
        // The second lookup must return the same object: a picture is kept once made, not painted
        // again.
        Assert.Same(sprite, _sprites.Get(name));
    }

    [Fact]
    public void A_building_icon_is_the_square_world_picture_of_its_kind()
    {
        var sawmill = _sprites.Get("icon_building_sawmill")!;
        // The kind is found inside a longer key: "c01_farm_02" carries a prefix and a number
        // around "farm".
        var farm = _sprites.Get("icon_building_c01_farm_02")!;
        Assert.Equal("buildings", farm.Atlas);
        foreach (var icon in new[] { sawmill, farm })
        {
            Assert.Equal(icon.Texture.Width, icon.Texture.Height);
            Assert.Contains(Enumerable.Range(0, icon.Texture.Pixels.Length / 4), i => icon.Texture.Pixels[i * 4 + 3] > 200);
        }

        Assert.NotEqual(sawmill.Texture.Pixels, farm.Texture.Pixels);
        // a key that holds no kind of the game has no picture, rather than passing for a house
        Assert.Null(_sprites.Get("icon_building_townhall"));
    }

    /// <summary>A name nothing draws has no picture, rather than a lettered badge or a coin that would pass for one.</summary>
    [Theory]
    [InlineData(null, "icon_something_else")]
    [InlineData(null, "icon_currency_not_a_currency")]
    [InlineData(null, "icon_skill_not_in_the_game")]
    [InlineData(null, "icon_castle_not_a_room")]
    [InlineData(null, "icon_region_not_a_land")]
    [InlineData(null, "banner_notification_dungeon")]
    [InlineData("attributes_atlas", "not_an_attribute")]
    [InlineData("statuses_atlas", "not_a_status")]
    public void A_name_no_painter_draws_has_no_picture(string? atlas, string name) =>
        Assert.Null(atlas == null ? _sprites.Get(name) : _sprites.Get(atlas, name));

    [Fact]
    public void Each_artifact_of_the_game_is_a_relic_of_its_own_and_twice_the_size_big()
    {
        // The data is read from the checkout's content folder, so the test follows the game's own
        // list of artifacts. Each property's name is dropped and its row kept.
        var artifacts = (Newtonsoft.Json.Linq.JObject)Newtonsoft.Json.Linq.JToken.Parse(
            File.ReadAllText(Path.Combine(Duskwold.TestSupport.Checkout.Content, "bundle", "gameData", "artifacts.json")));
        var pictures = new List<byte[]>();
        foreach (var (_, row) in artifacts)
        {
            // "..._banner" artifacts too: an artifact's name is never read as a banner's
            var icon = _sprites.Get((string)row!["icon"]!)!;
            Assert.Equal(("artifacts", 128), (icon.Atlas, icon.Texture.Width));
            Assert.Equal(256, _sprites.Get((string)row["icon_big"]!)!.Texture.Width);
            pictures.Add(icon.Texture.Pixels);
        }

        // A lower bound keeps the test from passing on an empty or cut-down file, where the loop
        // would check little or nothing.
        Assert.True(pictures.Count >= 6);
        // Arrays compare by reference by default, so without the comparer two identical pictures
        // would still count as distinct.
        Assert.Equal(pictures.Count, pictures.Distinct(new PixelsComparer()).Count());
        // An unknown artifact does get a picture, unlike an unknown skill or currency, but it must
        // not be the picture of a real artifact.
        Assert.DoesNotContain(_sprites.Get("icon_artifact_not_in_the_game")!.Texture.Pixels, pictures, new PixelsComparer());
    }

    [Fact]
    public void Each_hero_skill_of_the_game_is_a_medallion_of_its_own()
    {
        var skills = (Newtonsoft.Json.Linq.JObject)Newtonsoft.Json.Linq.JToken.Parse(
            File.ReadAllText(Path.Combine(Duskwold.TestSupport.Checkout.Content, "bundle", "gameData", "heroSkills.json")));
        var pictures = new List<byte[]>();
        foreach (var (_, row) in skills)
        {
            var icon = _sprites.Get((string)row!["icon"]!)!;
            Assert.Equal(("icons", 128), (icon.Atlas, icon.Texture.Width));
            pictures.Add(icon.Texture.Pixels);
        }

        // The count is exact, so adding or removing a row in heroSkills.json means changing this
        // number too.
        Assert.Equal(12, pictures.Count);
        Assert.Equal(pictures.Count, pictures.Distinct(new PixelsComparer()).Count());
        // a battle skill's level names show the hero skill's own picture
        Assert.Equal(_sprites.Get("icon_skill_fireball")!.Texture.Pixels, _sprites.Get("icon_skill_hero_wizard_fireball_lvl_02")!.Texture.Pixels);
    }

    [Fact]
    public void Every_combat_skill_of_the_game_is_a_medallion_and_only_its_levels_share_one()
    {
        var skills = (Newtonsoft.Json.Linq.JObject)Newtonsoft.Json.Linq.JToken.Parse(
            File.ReadAllText(Path.Combine(Duskwold.TestSupport.Checkout.Content, "bundle", "gameData", "combatSkills.json")));
        var pictures = new Dictionary<string, byte[]>();
        foreach (var (id, row) in skills)
        {
            // "..._banner_skill" too: a skill's name is never read as a banner's
            var icon = _sprites.Get((string)row!["icon"]!)!;
            // The tuples are compared inside Assert.True so that a failure can carry the skill's
            // id as its message.
            Assert.True(("icons", 128) == (icon.Atlas, icon.Texture.Width), id);
            // The level suffix is cut to get the family: an id such as "BASH_LVL_2" gives "BASH".
            // An id without the suffix is a family of its own.
            var family = System.Text.RegularExpressions.Regex.Replace(id, "_LVL_\\d+$", "");
            // The first level met sets the family's picture and later levels must match it. The
            // dictionary ends with one picture per family, which are then compared with each
            // other.
            if (pictures.TryGetValue(family, out var level))
                Assert.Equal(level, icon.Texture.Pixels);
            else
                pictures[family] = icon.Texture.Pixels;
        }

        Assert.True(pictures.Count >= 19);
        Assert.Equal(pictures.Count, pictures.Values.Distinct(new PixelsComparer()).Count());
    }

    [Fact]
    public void A_unit_s_weakness_and_resistance_marks_are_medallions_whether_of_a_trait_or_a_damage_type()
    {
        var (weakness, resistance) = (_sprites.Get("icon_unit_weaknesses")!, _sprites.Get("icon_unit_resistance")!);
        Assert.Equal(("icons", 128), (weakness.Atlas, weakness.Texture.Width));
        Assert.Equal(("icons", 128), (resistance.Atlas, resistance.Texture.Width));
        Assert.NotEqual(weakness.Texture.Pixels, resistance.Texture.Pixels);
        // The general weakness mark and the one for fire are the same picture, so the mark does
        // not show which damage type it stands for; resistance works alike.
        Assert.Equal(weakness.Texture.Pixels, _sprites.Get("icon_units_weak_fire")!.Texture.Pixels);
        Assert.Equal(resistance.Texture.Pixels, _sprites.Get("icon_units_resist_necrotic")!.Texture.Pixels);
    }

    [Fact]
    public void The_greed_blessing_s_coins_stand_out_from_their_stone()
    {
        // the front coin against the stone beside the stack, both on the 64-unit grid of the 128-pixel badge
        var badge = _sprites.Get("icon_blessing_greed")!.Texture;
        // Luminance weighs the channels after undoing the gamma with a power of 2.2, so the
        // contrast is taken on light and not on stored values.
        static float Luminance(Color c) => 0.2126f * MathF.Pow(c.R, 2.2f) + 0.7152f * MathF.Pow(c.G, 2.2f) + 0.0722f * MathF.Pow(c.B, 2.2f);
        // Pixels are twice the grid's units: (84, 76) is (42, 38) on the grid and (24, 64) is (12,
        // 32). If the painter moves the coins, these points must move with them.
        var (coin, stone) = (Luminance(badge.GetPixel(84, 76)), Luminance(badge.GetPixel(24, 64)));
        // The contrast ratio adds 0.05 to both sides. With a stone of 0.10, a coin of 0.45 gives
        // 0.50 / 0.15 = 3.3 and passes, while one of 0.35 gives 2.7 and fails.
        Assert.True((coin + 0.05f) / (stone + 0.05f) >= 3f, $"coin {coin}, stone {stone}");
    }

    /// <summary>
    /// Compares pictures by their bytes, for Distinct and DoesNotContain.
    /// </summary>
    private sealed class PixelsComparer : IEqualityComparer<byte[]>
    {
        /// <summary>
        /// A null array becomes an empty span, so null equals null and also an empty array.
        /// </summary>
        public bool Equals(byte[]? x, byte[]? y) => x.AsSpan().SequenceEqual(y);

        /// <summary>
        /// Equal arrays have equal lengths, so the hash keeps its contract. Pictures of one size
        /// share a hash, and Equals then decides between them.
        /// </summary>
        public int GetHashCode(byte[] obj) => obj.Length;
    }

    [Fact]
    public void Every_currency_of_the_game_has_a_glyph_of_its_own()
    {
        foreach (var id in Duskwold.UI.Framework.Game.Gallery.WidgetGalleryMenu.Currencies)
        {
            Assert.True(CurrencyIcons.HasGlyph(id), id);
        }

        var wood = _sprites.Get("icon_currency_wood")!.Texture;
        var stone = _sprites.Get("icon_currency_stone")!.Texture;
        Assert.NotEqual(wood.Pixels, stone.Pixels);
    }

    [Theory]
    [InlineData("statuses_atlas", "stunned")]
    [InlineData("damage_atlas", "fire")]
    [InlineData("attributes_atlas", "strength")]
    [InlineData("attributes_atlas", "attack_positive")]
    public void An_inline_mark_is_found_in_its_atlas_and_not_in_another(string atlas, string name)
    {
        // The null-conditional makes a missing sprite fail as an unequal atlas instead of
        // throwing.
        Assert.Equal(atlas, _sprites.Get(atlas, name)?.Atlas);
        Assert.Null(_sprites.Get("unknown_atlas", name));
    }

    [Fact]
    public void Registering_twice_changes_nothing()
    {
        // The sprite is fetched before the second registration, so getting the same instance
        // afterwards shows that registering again does not drop a picture already made.
        var first = _sprites.Get("icon_currency_gold");
        GameSprites.Register(_sprites);
        Assert.Same(first, _sprites.Get("icon_currency_gold"));
    }
    /// <summary>The UI kit's pieces and the game's fixed icons are made once per run, on the pool ahead of the login
    /// (or read from the pack baked with the program): a catalogue registered after that holds, in order, the very
    /// pictures their painters paint anew.</summary>
    [Theory]
    [InlineData("kit")]
    [InlineData("fixed")]
    public async Task The_pictures_made_ahead_before_the_login_are_the_ones_painted_anew(string set)
    {
        // The task is created before the fresh pictures are painted, and both have to come from
        // the same set, kit or fixed.
        var (ahead, fresh) = set == "kit"
            ? (UiSprites.PaintAhead(), UiSprites.Paint())
            : (GameSprites.PaintFixedAhead(), GameSprites.PaintFixed());
        // Registration comes after the wait, so that the pictures made ahead are ready for the
        // catalogue to take.
        await ahead;
        var catalogue = new SpriteCatalogue();
        UiSprites.Register(catalogue);
        GameSprites.Register(catalogue);

        // An empty list would let the loop below pass without comparing anything.
        Assert.NotEmpty(fresh);
        foreach (var painted in fresh)
        {
            var taken = catalogue.Get(painted.Atlas, painted.Name);
            Assert.NotNull(taken);
            Assert.Equal((painted.Border, painted.PixelsPerUnit, painted.Pivot), (taken.Border, taken.PixelsPerUnit, taken.Pivot));
            Assert.Equal((painted.Texture.Width, painted.Texture.Height), (taken.Texture.Width, taken.Texture.Height));
            Assert.Equal(painted.Texture.Pixels, taken.Texture.Pixels);
            // Two blank pictures would also be equal, so at least one alpha byte, at index 3 of
            // its pixel, must be above zero.
            Assert.Contains(painted.Texture.Pixels.Where((_, index) => index % 4 == 3), alpha => alpha > 0);
        }
    }

    [Fact]
    public async Task The_pictures_painted_ahead_for_play_are_the_ones_the_main_thread_paints()
    {
        // A second catalogue, set up as the constructor does, has its names painted by PaintAhead,
        // while _sprites is asked for the same names without that step. Sharing one catalogue
        // would compare a picture with itself.
        var ahead = ProceduralSprites.CreateCatalogue(new Log());
        GameSprites.Register(ahead);
        await ahead.PaintAhead(GameSprites.ShownAtPlay);
        foreach (var name in GameSprites.ShownAtPlay)
        {
            var painted = _sprites.Get(name);
            var taken = ahead.Get(name);
            Assert.NotNull(painted);
            Assert.NotNull(taken);
            Assert.Equal((painted.Atlas, painted.Border, painted.PixelsPerUnit, painted.Pivot), (taken.Atlas, taken.Border, taken.PixelsPerUnit, taken.Pivot));
            Assert.Equal((painted.Texture.Width, painted.Texture.Height), (taken.Texture.Width, taken.Texture.Height));
            Assert.Equal(painted.Texture.Pixels, taken.Texture.Pixels);
        }
    }
}
