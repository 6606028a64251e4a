/*
 * Checks what the map's models report about the villages CITY_01 to CITY_04 and about the
 * locations, read from the services of a running game. Each test enters the first city, compares
 * flags, texts and icons, then changes the domain state on the main thread or looks up ids outside
 * the known ones. The village models are fetched once and read again after the change, so they
 * have to follow the state and not keep a snapshot of it.
 */
using Duskwold.UI.Screens.VillageProgress.Domain;
using Duskwold.Modules.Locations.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Playthrough.UI.Screens;
using Duskwold.UI.Screens.VillageProgress.Services;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>The map's read side in the running game: each village of the chain where it stands, the region coming
/// after the last one, and the locations.</summary>
public sealed class PrestigeModelsPlaythroughTests
{
    [Fact]
    public void Each_village_reads_where_it_stands_and_the_regions_texts_follow_the_current_villages_completion()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var models = tour.Game<IPrestigeUIModelsService>()!;
        var current = Assert.IsType<PrestigeVillageUIModel>(models.GetPrestigeVillageModel("CITY_01"));
        var next = models.GetPrestigeVillageModel("CITY_02")!;
        var later = models.GetPrestigeVillageModel("CITY_03")!;
        Assert.Equal((true, false, false, "Dusk Hollow"), (current.IsCurrent, current.IsNext, current.IsCompleted, current.CityNameLocalized));
        Assert.Equal(["icon_region_valley"], current.RegionUnlocks.Select(u => u.Icon));
        // Being next and being available are separate: CITY_02 is next from the start, but opens
        // only when the current village is complete.
        Assert.Equal((true, false, "Saltmere"), (next.IsNext, next.IsNextAvailable, next.CityNameLocalized));
        Assert.Equal("Complete your village to travel to this region.", next.DescLocalized);
        Assert.Equal("Complete the villages before it to reach this region.", later.DescLocalized);
        Assert.Equal(["icon_region_dunes", "icon_region_oasis"], later.RegionUnlocks.Select(u => u.Icon));
        Assert.False(models.CanPrestige());
        var footer = tour.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!.Footer.Footer!.GetComponent<Duskwold.UI.Screens.Hud.Footer.FooterWidget>()!;
        // Looked up once and kept, so the check at the end reads the same object after the
        // footer's refresh.
        var mark = tour.TryFindObject("FooterButton_PRESTIGE")!.FindChild(Duskwold.UI.Screens.VillageProgress.Views.MapMainMenuWidget.IndicatorName)!;
        Assert.False(mark.ActiveSelf, "no village to go on to: the map button has no mark");

        // the village at its last chapter with every quest claimed: completed, and the next region open
        tour.OnMainThread(() =>
        {
            var village = tour.Game<IPrestigeSystem>()!.CurrentVillage!;
            // Chapter indexes start at zero, so the last is the count less one: a village of three
            // chapters ends at index 2.
            village.CurrentChapterIndex = village.ChapterCount - 1;
            var quests = tour.Game<Duskwold.Modules.LocalQuests.Domain.ILocalQuestsSystem>()!;
            // The claimed flags are written straight into the quest models, with no claim played
            // through the menus; the test then refreshes the footer itself.
            foreach (var quest in quests.FindQuestGroup("C01_QUESTS")!.Model.StaticModel.Quests)
                ((Duskwold.Modules.LocalQuests.Domain.LocalQuestModel)quests.FindQuest(quest.Id)!.Model).IsClaimed = true;
        });
        Assert.True(current.IsCompleted);
        Assert.True(next.IsNextAvailable);
        Assert.Equal("Your village is complete: travel on to this region.", next.DescLocalized);
        // Completion opens one step of the chain: CITY_02 becomes available, while CITY_03 keeps
        // its text because CITY_02 still lies before it.
        Assert.Equal("Complete the villages before it to reach this region.", later.DescLocalized);
        Assert.True(models.CanPrestige());
        // the footer asks again as it does on every quest event: the map button shows the way on
        tour.OnMainThread(footer.Refresh);
        Assert.True(mark.ActiveSelf, "the map button's mark once the village is complete");
    }

    /// <summary>
    /// Covers the two edges of the read side: an id past the last village still gets a model,
    /// filled with placeholder texts, and an unknown location gets an empty answer and no
    /// exception.
    /// </summary>
    [Fact]
    public void The_region_after_the_last_village_is_coming_soon_and_the_locations_read_their_state()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var soon = tour.Game<IPrestigeUIModelsService>()!.GetPrestigeVillageModel("CITY_04")!;
        Assert.Equal(("CITY_04", "???", "New regions are coming soon."), (soon.CityID, soon.CityNameLocalized, soon.DescLocalized));
        Assert.Equal((false, false, false), (soon.IsNext, soon.IsNextAvailable, soon.IsCompleted));
        Assert.Equal(Enumerable.Repeat("icon_interrogant", 4), soon.RegionUnlocks.Select(u => u.Icon));
        // The four placeholder unlocks are numbered from zero with two digits and share one icon.
        // The cast also requires each of them to be a RegionUnlockUIModel.
        Assert.Equal(["FAKE_00", "FAKE_01", "FAKE_02", "FAKE_03"], soon.RegionUnlocks.Cast<RegionUnlockUIModel>().Select(u => u.Id));

        var locations = tour.Game<ILocationsUIModelsService>()!;
        Assert.Empty(locations.GetUnlockedLocations);
        // The icon can be read while the windmill is still locked, so it says nothing about
        // whether the location is open.
        Assert.Equal("icon_location_windmill", locations.GetLocationIcon("WINDMILL"));
        Assert.False(locations.IsLocationUnlocked("WINDMILL"));
        // Unlocked in the domain system alone: the UI service has to show it on the next read,
        // with no refresh in between.
        tour.OnMainThread(() => tour.Game<ILocationsSystem>()!.Find("WINDMILL")!.Unlock());
        Assert.Equal(["WINDMILL"], locations.GetUnlockedLocations);
        Assert.True(locations.IsLocationUnlocked("WINDMILL"));
        Assert.Null(locations.GetLocationIcon("NO_SUCH_PLACE"));
        Assert.False(locations.IsLocationUnlocked("NO_SUCH_PLACE"));
    }
}
