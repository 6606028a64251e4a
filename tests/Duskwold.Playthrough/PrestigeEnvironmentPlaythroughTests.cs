/*
 * Drives the running game through a CityTour and checks, by name, which scenery the loaded city's
 * PrestigeVillageEnvironment has as Shown. ShowChapter changes the chapter of the player's current
 * village and has the environment service redraw, while Environment looks the component up in
 * whichever city is loaded at that moment. Two tests assert on scene objects, within one city and
 * across a trip to an event city and back. The third runs in a window and writes an image per
 * village and chapter.
 */
using Duskwold.Content.Scenes.Cities;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Assets;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Cities.Views;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.PrestigeVillages.Services;
using Duskwold.Modules.PrestigeVillages.Views;

namespace Duskwold.Playthrough;

/// <summary>The village's scenery in the running game: the start-up shows the current chapter's, a later chapter
/// adds to it, and the lamps it brings light at night.</summary>
[Collection(WindowCollection.Name)]
public sealed class PrestigeEnvironmentPlaythroughTests
{
    /// <summary>
    /// Single throws unless the city's view holds exactly one environment. The result belongs to
    /// that view, so look it up again after each travel.
    /// </summary>
    private static PrestigeVillageEnvironment Environment(CityTour tour) =>
        ((DuskwoldCityView)tour.Game<ICitySystem>()!.CurrentLoadedCity!.View!).SceneObject.GetComponentsInChildren<PrestigeVillageEnvironment>().Single();

    /// <summary>
    /// Sets the chapter directly instead of earning it by play. The index counts from 0, so 1 is
    /// the second chapter; nothing here checks that the village has it.
    /// </summary>
    private static void ShowChapter(CityTour tour, int chapter)
    {
        var village = tour.Game<PrestigeSystem>()!.CurrentVillage!;
        village.CurrentChapterIndex = chapter;
        tour.Game<IPrestigeVillageEnvironmentService>()!.UpdateEnvironmentVisuals(village.CurrentChapterIndex);
        tour.Step(2);
    }

    [Fact]
    public void The_scenery_grows_with_the_chapter_and_its_lamps_light_at_night()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var environment = Environment(tour);
        Assert.Equal("ENV_City_01_00", environment.Shown?.Name);
        var props = environment.Shown!.GetComponentsInChildren<SpriteRenderer>().Count;
        Assert.InRange(props, 3, 8);

        // ShowChapter(tour, 1) needs a second chapter, so a village with fewer than two stops the
        // test here with its count.
        var chapters = tour.Game<PrestigeSystem>()!.CurrentVillage!.ChapterCount;
        Assert.True(chapters >= 2, $"the first village has {chapters} chapters");
        ShowChapter(tour, 1);
        Assert.Equal("ENV_City_01_01", environment.Shown?.Name);
        Assert.True(environment.Shown!.GetComponentsInChildren<SpriteRenderer>().Count > props, "a later chapter adds scenery");

        var clock = tour.Game<IDayNightCycleService>()!;
        // No hour is forced yet, so the glows may be off: inactive ones are included to collect
        // them either way. NotEmpty matters because Assert.All passes on an empty list.
        var glows = environment.Shown.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Where(r => r.SceneObject.Name == "Glow").ToList();
        Assert.NotEmpty(glows);
        clock.SetForcedHour(23);
        tour.Step(5);
        Assert.All(glows, g => Assert.True(g.SceneObject.ActiveInHierarchy, "a lamp of the scenery lights at night"));
        var flames = glows.Select(g => g.SceneObject.Parent!.GetComponent<Animator>()!).ToList();
        Assert.All(flames, f => Assert.Equal(CitySceneDefinition.LampLit, f.CurrentState));
        // Only two moments, 20 steps apart, are compared, so the flicker must not be back at the
        // same scale by then.
        var before = glows[0].Transform.LocalScale;
        tour.Step(20);
        Assert.NotEqual(before, glows[0].Transform.LocalScale); // the flame flickers
        clock.SetForcedHour(12);
        tour.Step(5);
        Assert.All(glows, g => Assert.False(g.SceneObject.ActiveInHierarchy, "and is dark by day"));
        Assert.All(flames, f => Assert.Equal(CitySceneDefinition.LampUnlit, f.CurrentState));
    }

    [Fact]
    public void An_event_city_shows_the_players_village_chapter_and_coming_home_shows_the_saved_chapter()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        // With chapter 0 a fallback to the first scenery would go unnoticed; with 1 both names
        // below must end in _01.
        ShowChapter(tour, 1);
        tour.StartTravel("CITY_50", "CITY_01");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), what: "arriving in the festival town");
        // an event city is no village of the chain: it shows the player's village's chapter
        Assert.Equal("ENV_City_Event_50_01", Environment(tour).Shown?.Name);
        tour.StartTravel("CITY_01", "CITY_50");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "coming home");
        Assert.Equal("ENV_City_01_01", Environment(tour).Shown?.Name);
    }

    [ScreenshotFact]
    public void Each_village_is_drawn_at_its_first_and_its_second_chapter()
    {
        var folder = ScreenshotFolder.Of("prestige");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        // StartTravel takes the destination first, then the city being left, so origin follows
        // each arrival. CITY_01 is already loaded and needs no travel.
        var origin = "CITY_01";
        foreach (var city in new[] { "CITY_01", "CITY_02", "CITY_03" })
        {
            if (city != origin)
            {
                tour.StartTravel(city, origin);
                tour.StepUntil(() => tour.IsPlayingIn(city), what: "arriving in " + city);
                origin = city;
            }
            foreach (var chapter in new[] { 0, 1 })
            {
                ShowChapter(tour, chapter);
                tour.Step(60);
                var path = Path.Combine(folder, $"{city}_chapter_{chapter}.png");
                Assert.True(tour.Screenshot(path, out var error), error);
                // Decoding proves the file is a readable image; how the scenery looks is not
                // asserted.
                Assert.True(PngCodec.Decode(File.ReadAllBytes(path)).Width > 0);
            }
        }
    }
}
