using Duskwold.Engine.Assets;

namespace Duskwold.Engine.Tests.Assets;

public class SpriteCatalogueTests
{
    private readonly Log _log = new();
    private readonly List<string> _warnings = new();
    private readonly SpriteCatalogue _sprites;

    public SpriteCatalogueTests()
    {
        _log.MessageLogged += e => _warnings.Add(e.Message);
        _sprites = ProceduralSprites.CreateCatalogue(_log);
    }

    [Theory]
    [InlineData("ui_panel", "ui", 64)]
    [InlineData("icon_currency_gold", "currency", 64)]
    [InlineData("icon_currency_gems_big_outline", "currency", 128)]
    [InlineData("icon_building_townhall", "buildings", 64)]
    [InlineData("Duskwold_Art/UI Resources/Heroes full/icon_knight_hero_outline", "heroes", 64)]
    [InlineData("icon_card_archer", "heroes", 64)]
    [InlineData("icon_unit_spearman", "units", 64)]
    [InlineData("icon_medal_gold_small", "medals", 32)]
    [InlineData("Duskwold_Art\\UI Resources\\Notifications\\banner_notification_dungeon", "banners", 256)]
    [InlineData("icon_interrogant", "ui", 64)]
    [InlineData("defaultAvatar", "ui", 64)]
    public void Names_of_the_scheme_resolve_to_painted_sprites(string name, string atlas, int width)
    {
        var sprite = _sprites.Get(name);
        Assert.NotNull(sprite);
        Assert.Equal(atlas, sprite.Atlas);
        Assert.Equal(width, sprite.Texture.Width);
        Assert.Contains(Enumerable.Range(0, sprite.Texture.Pixels.Length / 4), i => sprite.Texture.Pixels[i * 4 + 3] > 200);
        Assert.Same(sprite, _sprites.Get(name));
        Assert.Contains(sprite, _sprites.Atlas(atlas));
    }

    [Fact]
    public void Each_id_gets_a_stable_colour_of_its_own() =>
        Assert.NotEqual(ProceduralSprites.ColorFor("gold"), ProceduralSprites.ColorFor("wood"));

    [Fact]
    public void A_missing_name_gives_null_logged_once_and_is_looked_up_again()
    {
        Assert.Null(_sprites.Get("nothing_like_this"));
        Assert.Null(_sprites.Get("nothing_like_this"));
        Assert.Null(_sprites.Get(""));
        Assert.Single(_warnings);
        _sprites.Add(new Sprite("nothing_like_this", new PixelImage(2, 2)));
        Assert.NotNull(_sprites.Get("nothing_like_this"));
        Assert.False(_sprites.Contains("still_missing"));
        Assert.Single(_warnings);
    }

    [Fact]
    public void Inline_atlases_answer_any_name_and_only_in_that_atlas()
    {
        var burn = _sprites.Get("statuses_atlas", "burn");
        Assert.NotNull(burn);
        Assert.Equal("statuses_atlas", burn.Atlas);
        Assert.Null(_sprites.Get("burn"));
        Assert.Null(_sprites.Get("unknown_atlas", "burn"));
    }

    [Fact]
    public void Sliced_ui_pieces_carry_their_border()
    {
        Assert.Equal(SpriteBorder.All(20f), _sprites.Get("ui_panel")!.Border);
        Assert.True(_sprites.Get("ui_white")!.Border.IsEmpty);
    }
}
