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
    [InlineData("ui_bar", "ui", 64)]
    [InlineData("ui_cross", "ui", 64)]
    public void The_fixed_pieces_are_painted_sprites(string name, string atlas, int width)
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
        Assert.Null(_sprites.Get(""));
        Assert.Single(_warnings);
        _sprites.Add(new Sprite("nothing_like_this", new PixelImage(2, 2)));
        Assert.NotNull(_sprites.Get("nothing_like_this"));
        Assert.False(_sprites.Contains("still_missing"));
        Assert.Single(_warnings);
    }

    [Fact]
    public void Sliced_ui_pieces_carry_their_border()
    {
        Assert.Equal(SpriteBorder.All(20f), _sprites.Get("ui_panel")!.Border);
        Assert.True(_sprites.Get("ui_white")!.Border.IsEmpty);
    }
}
