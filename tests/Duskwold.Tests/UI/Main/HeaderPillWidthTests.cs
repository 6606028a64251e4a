/*
 * Checks the header row's width arithmetic without building a scene: the pills together with the
 * count - 1 gaps between them must not exceed the row's width.
 */
using Duskwold.UI.Screens.Hud.Header;

namespace Duskwold.Tests.UI.Main;

public class HeaderPillWidthTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    public void However_many_currencies_a_city_shows_their_pills_fit_between_the_header_edges(int count)
    {
        var width = HeaderCurrenciesWidget.PillWidth(count);
        Assert.InRange(width, 1f, HeaderCurrencyPill.Width);
        Assert.True(count * width + (count - 1) * HeaderCurrenciesWidget.Spacing <= HeaderCurrenciesWidget.RowWidth);
    }
}
