using Duskwold.Engine.Assets;
using Duskwold.Engine.UI;

namespace Duskwold.Engine.Tests.UI;

public class UiResourcesTests
{
    /// <summary>
    /// A read ahead serves one engine; the next reads its own. Engines never share the catalogue a game adds its
    /// pictures to, nor the font library it registers families in, and the pieces painted on the pool are the ones
    /// painted in place.
    /// </summary>
    [Fact]
    public void Resources_read_ahead_serve_one_engine_and_the_next_reads_its_own_alike()
    {
        UiResources.ReadAhead();
        using var first = new EngineLoop();
        using var second = new EngineLoop();
        var (ahead, own) = (first.Ui.Resources, second.Ui.Resources);
        Assert.NotSame(ahead.Fonts, own.Fonts);
        Assert.NotSame(ahead.Sprites, own.Sprites);
        ahead.Sprites.Add(new Sprite("only_in_the_first", new PixelImage(2, 2)));
        Assert.False(own.Sprites.Contains("only_in_the_first"));
        Assert.Equal(ahead.Fonts.Default.Name, own.Fonts.Default.Name);
        var pieces = ProceduralSprites.UiPieces();
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
            Assert.Equal(piece.Texture.Pixels, ahead.Sprites.Get(piece.Atlas, piece.Name)!.Texture.Pixels);
    }
}
