using Duskwold.Content.Sprites;
using Duskwold.Engine;
using Duskwold.Engine.Assets;

namespace Duskwold.Tests.UI;

public class GameSpritesTests
{
    private readonly SpriteCatalogue _sprites;

    public GameSpritesTests()
    {
        _sprites = ProceduralSprites.CreateCatalogue(new Log());
        GameSprites.Register(_sprites);
    }

    [Theory]
    [InlineData("icon_currency_gold", "currency", 64)]
    [InlineData("icon_currency_gems_big_outline", "currency", 128)]
    [InlineData("icon_currency_not_a_currency", "currency", 64)]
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
    }

    [Fact]
    public void Every_currency_of_the_game_has_a_glyph_of_its_own()
    {
        foreach (var id in Velmora.Duskwold.Modules.UI.Domain.Runtime.Gallery.WidgetGalleryMenu.Currencies)
        {
            Assert.True(CurrencyIcons.HasGlyph(id), id);
        }

        var wood = _sprites.Get("icon_currency_wood")!.Texture;
        var stone = _sprites.Get("icon_currency_stone")!.Texture;
        Assert.NotEqual(wood.Pixels, stone.Pixels);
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
    public void Registering_twice_changes_nothing()
    {
        var first = _sprites.Get("icon_currency_gold");
        GameSprites.Register(_sprites);
        Assert.Same(first, _sprites.Get("icon_currency_gold"));
    }
}
