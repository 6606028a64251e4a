using Duskwold.Engine.Assets;
using Duskwold.UI.Shell.Icons;
namespace Duskwold.Tests.UI.Main;

public sealed class HudIconsTests
{
    /// <summary>The pictures are painted side by side: two paintings running at once must still give the same pixels
    /// for every picture, in the same order, and no picture may come out empty.</summary>
    [Fact]
    public async Task Painting_side_by_side_gives_the_same_pictures_every_time()
    {
        var runs = await Task.WhenAll(Task.Run(HudIcons.Paint), Task.Run(HudIcons.Paint));
        var (first, second) = (runs[0], runs[1]);

        Assert.Equal(first.Select(p => p.Name), second.Select(p => p.Name));
        Assert.Equal(first.Select(p => p.Name).Distinct().Count(), first.Length);
        for (int i = 0; i < first.Length; i++)
        {
            Assert.True(first[i].Texture.Pixels.AsSpan().SequenceEqual(second[i].Texture.Pixels), $"{first[i].Name} differs between two paintings");
            Assert.Contains(first[i].Texture.Pixels.Where((_, index) => index % 4 == 3), alpha => alpha > 0);
        }
    }

    [Fact]
    public void Registering_twice_keeps_the_first_pictures()
    {
        var catalogue = new SpriteCatalogue();
        HudIcons.Register(catalogue);
        var heroes = catalogue.Get(HudIcons.Heroes);
        HudIcons.Register(catalogue);

        Assert.Same(heroes, catalogue.Get(HudIcons.Heroes));
        Assert.True(catalogue.Contains(HudIcons.Upgrade));
    }
}
