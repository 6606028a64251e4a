/*
 * Drives DuskwoldCitySystem through first loads, reloads, failed and cancelled loads and a
 * re-initialisation, with its listener, scene, zone, persistence and row services played by one
 * recording Journal. Make binds that journal in each of its roles, creates the system and
 * initialises it, so a test starts with its cities known and none open. Because listener notices
 * and service calls land in the same list, a test can check the order between them and not just
 * that both happened. What the system logs is read separately, from the kit's Lines.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Assets;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Cities.Services;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Tests.Modules.LocalQuests;

namespace Duskwold.Tests.City;

public class CityLoadTests
{
    /// <summary>
    /// One object takes all six roles so that the calls share a single timeline. Separate fakes
    /// would each have their own list, and "close" before "unloaded" could no longer be checked.
    /// </summary>
    private sealed class Journal : ICityEventListener, ICitySceneService, ICityZonesService, ICityPersistentDataService, ICityStaticModelsService, ISceneFinderService
    {
        public List<string> Lines { get; } = [];
        public string? FailScene { get; set; }
        public List<DuskwoldCityGameStaticModel> Rows { get; } = [];
        public IEnumerable<DuskwoldCityGameStaticModel> Cities => Rows;
        public void BeforeCitySceneLoaded(CityController city) => Lines.Add("before load " + city.Id);
        public void OnCitySceneLoaded(CityController city) => Lines.Add("loaded " + city.Id);
        public void OnCitySceneUnloaded(CityController city) => Lines.Add("unloaded " + city.Id);
        public void BeforeCitySceneUnloaded(CityController city) => Lines.Add("before unload " + city.Id);
        /// <summary>
        /// Ticks leave no line, and neither does DisposeScene below, so the exact sequences the
        /// tests expect say nothing about when either is called.
        /// </summary>
        public void OnCitySceneTick(float deltaTime) { }
        public Task LoadScene(string sceneName, CancellationToken ct)
        {
            // Throws before the line is added, so a scene that fails leaves no "open" entry. The
            // exception leaves the call itself and does not arrive through a faulted task.
            if (sceneName == FailScene) throw new InvalidOperationException($"the city scene '{sceneName}' failed to load");
            Lines.Add("open " + sceneName);
            return Task.CompletedTask;
        }
        public Task UnloadScene(CancellationToken ct)
        {
            Lines.Add("close");
            return Task.CompletedTask;
        }
        public void InitializeScene() => Lines.Add("zones");
        public void DisposeScene() { }
        public bool TryLoadPersistentModel() => true;
        public T? FindImplementationWithTag<T>(string tag, bool inject) where T : class => null;
    }

    private static (DuskwoldCitySystem Cities, Journal Journal, CityTestKit Kit) Make(params string[] ids) => Make(null, ids);

    /// <summary>The cities of the ids, over the test's own bindings when it gives some.</summary>
    private static (DuskwoldCitySystem Cities, Journal Journal, CityTestKit Kit) Make(Action<DiContainer>? install, params string[] ids)
    {
        var kit = new CityTestKit();
        // The test's own bindings go in before the system is instantiated, because its
        // dependencies are resolved at that moment. The shorter overload passes null here and adds
        // nothing.
        install?.Invoke(kit.Container);
        var journal = new Journal();
        // Scene and event flag both come from the id: "CITY_EVENT_50" gets the scene
        // "Scene_CITY_EVENT_50" and counts as an event city, while "CITY_01" gets "Scene_CITY_01"
        // and does not.
        journal.Rows.AddRange(ids.Select(id => new DuskwoldCityGameStaticModel { id = id, scene = "Scene_" + id, is_event = id.Contains("EVENT") }));
        kit.Container.Bind<ICityEventListener>().FromInstance(journal);
        kit.Container.Bind<ICitySceneService>().FromInstance(journal);
        kit.Container.Bind<ICityZonesService>().FromInstance(journal);
        kit.Container.Bind<ICityPersistentDataService>().FromInstance(journal);
        kit.Container.Bind<ICityStaticModelsService>().FromInstance(journal);
        kit.Container.Bind<ISceneFinderService>().FromInstance(journal);
        kit.Container.Bind<CitiesDictionary>().AsSingle();
        var cities = kit.Make<DuskwoldCitySystem>();
        // The lookups are filled from the journal's rows here, so the rows must be added before
        // this call.
        cities.Initialize();
        return (cities, journal, kit);
    }

    [Fact]
    public void Cities_are_keyed_and_ordered_by_the_number_in_their_id_and_bad_ids_are_left_out()
    {
        // The rows are given out of order on purpose: by text "CITY_10" would follow "CITY_02" as
        // well, but the keys are compared as the numbers 1, 2, 10. "TOWN_02" comes after "CITY_02"
        // and is the one reported as the repeat.
        var (cities, _, kit) = Make("CITY_10", "CITY_02", "CITY_01", "NONUMBER", "TOWN_02");
        Assert.Equal([1, 2, 10], cities.Cities.Keys);
        Assert.Equal("C02", cities.FindCity(2)!.CityCode);
        Assert.Equal("C10", cities.FindCity("CITY_10")!.CityCode);
        Assert.Contains(kit.Lines, l => l.Contains("'NONUMBER' has no number"));
        Assert.Contains(kit.Lines, l => l.Contains("'TOWN_02' repeats the number 2"));
    }

    [Fact]
    public async Task Loading_the_open_city_again_closes_and_reopens_it_with_the_listener_told_in_order()
    {
        var (cities, journal, _) = Make("CITY_01", "CITY_02");
        await cities.LoadCity(1, CancellationToken.None);
        // Drops the lines of the first load, so that the sequence below belongs to the second one
        // alone.
        journal.Lines.Clear();
        var loaded = await cities.LoadCity(1, CancellationToken.None);
        Assert.Same(cities.FindCity(1), loaded);
        Assert.Equal(["before unload CITY_01", "close", "unloaded CITY_01", "before load CITY_01", "open Scene_CITY_01", "zones", "loaded CITY_01"], journal.Lines);
    }

    [Fact]
    public async Task A_number_without_a_city_or_a_scene_that_fails_leaves_the_player_where_they_are()
    {
        var (cities, journal, kit) = Make("CITY_01", "CITY_02");
        await cities.LoadCity(1, CancellationToken.None);
        // An unknown number is turned down before anything is closed: the result is null and city
        // 1 is still the loaded one.
        Assert.Null(await cities.LoadCity(7, CancellationToken.None));
        Assert.Same(cities.FindCity(1), cities.CurrentLoadedCity);
        Assert.Contains("No CityController for city 7. Ignoring LoadCity.", kit.Lines);

        journal.FailScene = "Scene_CITY_02";
        Assert.Null(await cities.LoadCity(2, CancellationToken.None));
        // Here the number is known and the failure comes only at the opening, so city 1 is no
        // longer current either. The exception does not reach the caller, who gets null and a log
        // line.
        Assert.Null(cities.CurrentLoadedCity);
        Assert.Contains(kit.Lines, l => l.Contains("could not open the scene of CITY_02"));
    }

    [Fact]
    public async Task An_event_city_keeps_the_normal_city_and_a_cancelled_load_opens_nothing()
    {
        var (cities, journal, _) = Make("CITY_01", "CITY_EVENT_50");
        await cities.LoadCity(1, CancellationToken.None);
        // The event city becomes the loaded city but does not replace the normal one, which stays
        // CITY_01.
        await cities.LoadCity(50, CancellationToken.None);
        Assert.True(cities.IsCurrentCityEvent);
        Assert.Equal("CITY_01", cities.CurrentNormalCity!.Id);

        journal.Lines.Clear();
        using var cancelled = new CancellationTokenSource();
        // Cancelled before the call, so the load meets an already cancelled token. It answers null
        // and does not throw.
        cancelled.Cancel();
        Assert.Null(await cities.LoadCity(1, cancelled.Token));
        Assert.DoesNotContain("open Scene_CITY_01", journal.Lines);
    }

    /// <summary>Each opening tells the quests the number of the player's normal city, an event city's opening naming
    /// the normal city again, with no quest refresh; before any city is open the event question is logged and
    /// answered no, and the theme and the expected multiplier read 0.</summary>
    [Fact]
    public async Task The_quests_hear_the_normal_city_s_number_as_each_city_opens()
    {
        var quests = new GlobalStatistics();
        var (cities, _, kit) = Make(c => c.BindInstance<IUpdateQuestsUseCases>(quests).AsSingle(), "CITY_01", "CITY_02", "CITY_EVENT_50");
        // This read is what writes the "Not loaded city" line checked next, so it has to come
        // first and while no city is open.
        Assert.False(cities.IsCurrentCityEvent);
        Assert.Contains("Not loaded city, this could happen when scenes are changing", kit.Lines);
        Assert.Equal((0, 0f), (cities.CurrentCityTheme, cities.CurrentExpectedMultiplier));
        cities.SetCurrentNormalCity("CITY_99");
        Assert.Contains("No CityController for city CITY_99", kit.Lines);

        await cities.LoadCity(2, CancellationToken.None);
        await cities.LoadCity(50, CancellationToken.None);
        Assert.Equal(["set REACH_CITY 2", "set REACH_CITY 2"], quests.Heard);
        Assert.Equal(0, quests.Refreshes);
    }

    /// <summary>A journey re-initialises the cities while the origin's scene stays open: the loaded city is still the old
    /// controller, the lookups give the new ones, and the next load closes the origin through the old one.</summary>
    [Fact]
    public async Task After_a_re_initialisation_the_open_city_stays_current_and_the_next_load_closes_it()
    {
        var (cities, journal, _) = Make("CITY_01", "CITY_02");
        await cities.LoadCity(1, CancellationToken.None);
        var origin = cities.CurrentLoadedCity;
        cities.SetCityToLoad(2);
        cities.Dispose();
        cities.Initialize();
        // Compared by reference, since Initialize builds new controllers with the same ids: an id
        // check would pass for the old and the new CITY_01 alike.
        Assert.Same(origin, cities.CurrentLoadedCity);
        Assert.NotSame(origin, cities.FindCity("CITY_01"));
        // The destination chosen before Dispose is still there after Initialize. Only its id is
        // compared, so this does not settle which controller it is.
        Assert.Equal("CITY_02", cities.CityToLoad!.Id);

        journal.Lines.Clear();
        Assert.Same(cities.FindCity(2), await cities.LoadCity(2, CancellationToken.None));
        Assert.Equal(["before unload CITY_01", "close", "unloaded CITY_01", "before load CITY_02", "open Scene_CITY_02", "zones", "loaded CITY_02"], journal.Lines);
    }

    [Fact]
    public void Setting_a_travel_destination_without_a_city_changes_nothing()
    {
        var (cities, _, kit) = Make("CITY_01");
        // A valid destination is set first, so that "unchanged" means still CITY_01 and cannot be
        // confused with never having been set.
        cities.SetCityToLoad(1);
        cities.SetCityToLoad(9);
        Assert.Equal("CITY_01", cities.CityToLoad!.Id);
        Assert.Contains("No city level 9 found.", kit.Lines);
    }
}
