/*
 * Checks that any text size maps to one of a few fixed atlas sizes, rounding up and stopping at
 * the largest.
 */
namespace Duskwold.Engine.Raylib.Tests;

public class TextAtlasSizeTests
{
    [Theory]
    [InlineData(1f, 12)]
    [InlineData(12f, 12)]
    [InlineData(12.5f, 16)]
    [InlineData(33f, 40)]
    [InlineData(160f, 160)]
    [InlineData(900f, 160)]
    public void Text_is_drawn_from_the_smallest_fixed_atlas_size_at_least_as_large(float pixels, int atlas) =>
        Assert.Equal(atlas, RaylibTextDrawer.AtlasSizeFor(pixels));

    [Fact]
    public void A_size_sweeping_over_every_pixel_size_uses_only_the_fixed_atlases()
    {
        // Half-pixel steps from 0.5 to 200. Distinct values keep the order they first appear in,
        // so the fixed sizes must be ascending and all be used.
        var used = Enumerable.Range(1, 400).Select(p => RaylibTextDrawer.AtlasSizeFor(p * 0.5f)).Distinct().ToList();
        Assert.Equal(RaylibTextDrawer.AtlasSizes, used);
    }
}
