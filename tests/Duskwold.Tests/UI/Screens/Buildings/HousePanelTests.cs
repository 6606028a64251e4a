/*
 * Feeds HouseResourcesWidget a stub model through SetData, then Refresh, and checks the label it
 * ends up with and the errors the fixture collected.
 */
using System.Numerics;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>The house's body panel: the villagers living in it against its room, nothing before it is built.</summary>
public sealed class HousePanelTests
{
    private sealed record House(bool IsBuilt, int Population, int MaxTierPopulation) : IHouseResourcesUIModel
    {
        public int NextTierMaxLocalPopulation => 0;
    }

    /// <summary>
    /// The last two cases differ only in the built flag: an empty house that stands reads 0/5, so
    /// it is the flag and not the zero population that blanks the label.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 5, "3/5")]
    [InlineData(true, 0, 5, "0/5")]
    [InlineData(false, 0, 5, "")]
    public void The_label_counts_the_villagers_against_the_room_and_stays_empty_before_the_house_stands(bool built, int population, int room, string expected)
    {
        using var ui = new UiFixture();
        var panel = HouseResourcesWidget.Build(ui.Scene.CreateRoot("Body"), Vector2.Zero);

        panel.SetData(new House(built, population, room));
        panel.Refresh();

        Assert.Equal(expected, panel.Text);
    }

    [Fact]
    public void A_refresh_before_any_model_is_logged_and_keeps_the_label()
    {
        using var ui = new UiFixture();
        var panel = HouseResourcesWidget.Build(ui.Scene.CreateRoot("Body"), Vector2.Zero);
        // A real label is written first, so the check below can tell a kept text from one that was
        // never set.
        panel.SetData(new House(true, 3, 5));
        panel.Refresh();

        panel.SetData(null);
        panel.Refresh();

        Assert.Equal("3/5", panel.Text);
        Assert.Contains("HouseResourcesWidget has no ui model assigned", ui.Errors);
    }
}
