using Duskwold.Engine.Assets;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.Tests.UI;

public class KitSpritesTests
{
    /// <summary>A sliced piece whose two caps are wider (or taller) than the piece draws a gap or a fold across its
    /// middle at every size: the ribbon of the menus' titles did, split into two bands.</summary>
    [Fact]
    public void Every_sliced_kit_piece_has_caps_that_fit_inside_it()
    {
        var catalogue = new SpriteCatalogue();
        UiSprites.Register(catalogue);

        var pieces = catalogue.Atlas(UiSprites.Atlas);
        Assert.NotEmpty(pieces);
        Assert.All(pieces, sprite =>
        {
            Assert.True(sprite.Border.Left + sprite.Border.Right <= sprite.Size.X, $"{sprite.Name}: caps {sprite.Border} across {sprite.Size.X}");
            Assert.True(sprite.Border.Bottom + sprite.Border.Top <= sprite.Size.Y, $"{sprite.Name}: caps {sprite.Border} up {sprite.Size.Y}");
        });
    }
}
