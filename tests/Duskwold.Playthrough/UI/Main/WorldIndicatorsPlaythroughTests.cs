/*
 * Waits for a building indicator in the first city, opens the burger menu over it and goes back,
 * checking at each stage which indicators of the game's registry are shown.
 */
using Duskwold.Content.Buildings.Indicators;
using Duskwold.UI.Main.Installer;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>The indicators over the village's buildings step aside while a menu covers the village.</summary>
[Collection(WholeGameCollection.Name)]
public sealed class WorldIndicatorsPlaythroughTests
{
    [Fact]
    public void Building_indicators_hide_under_a_menu_and_come_back_when_it_closes()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var registry = tour.Game<IWorldIndicatorsService>()!;
        // Filters the registry anew on each call, so the waits and checks below see the indicators
        // as they are at that moment.
        IReadOnlyList<BuildingWorldIndicator> Shown() => registry.Indicators.OfType<BuildingWorldIndicator>().Where(i => i.IsShown).ToList();
        // Without an indicator shown beforehand, the empty check under the menu would pass without
        // proving anything.
        tour.StepUntil(() => Shown().Count > 0, what: "an indicator over a building");
        Assert.All(registry.Indicators, i => Assert.Equal(eWorldIndicatorType.Building, i.IndicatorType));

        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.StepUntil(() => tour.Game<DuskwoldUISystem>()!.TopmostMenu?.MenuId == "BURGER", what: "the burger menu opening");
        tour.Step(30);
        Assert.Empty(Shown());

        tour.Back();
        tour.StepUntil(() => tour.Game<DuskwoldUISystem>()!.TopmostMenu == null, what: "the burger menu closing");
        tour.StepUntil(() => Shown().Count > 0, 120, "the indicators back over the buildings");
    }
}
