/*
 * Checks what a journey through TravelService does to saving, the tutorials and the screen cover
 * when it is refused, fails or is cancelled. Journeys builds the service over recording services
 * and one known city. The journey waits on the Callbacks.Before task, so a test can look at its
 * state midway, then complete, fail or cancel that task and await the end. Each test makes its own
 * EngineLoop first, passes it in and disposes of it.
 */
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Modules.Travel.Services;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Save;

namespace Duskwold.Tests.City;

public class TravelTests
{
    /// <summary>
    /// Local saves and server copies are counted apart, because a journey is expected to send one
    /// without the other.
    /// </summary>
    private sealed class Saves : ISaveService
    {
        public int Saved { get; private set; }
        public int ServerCopies { get; private set; }
        /// <summary>
        /// Starts on and can be set from outside, so a test sees both the switch-off during a
        /// journey and the return to true after it.
        /// </summary>
        public bool IsSavingEnabled { get; set; } = true;
        public bool IsLoading { get; set; }
        public eSavingBlock SavingBlocked => default;
        public void Initialize() { }
        public void Load(ISaveDataEventListener? listener) { }
        public void Save(ISaveDataEventListener? listener = null) => Saved++;
        public void ForceSaveInRemote(ISaveDataEventListener? listener = null) => ServerCopies++;
        public void FinishWrites() { }
        public TModel? GetPersistentModel<TModel>() where TModel : GamePersistentModelBase => null;
        public TModel? GetLastSerializedModel<TModel>() where TModel : GamePersistentModelBase => null;
    }

    private sealed class Callbacks : ITravelCallbacksService
    {
        /// <summary>
        /// The test decides when and how this ends. Until then OnBeforeTravel stays unfinished and
        /// the journey stands at the point where the screen is being covered.
        /// </summary>
        public TaskCompletionSource Before { get; } = new();
        public List<string> Lines { get; } = [];
        public Task OnBeforeTravel(string originCityId, string destinationCityId, CancellationToken ct) => Before.Task;
        public Task OnAfterTravel(string originCityId, string destinationCityId, CancellationToken ct) => Task.CompletedTask;
        public Task OnAfterError(string destinationCityId, CancellationToken ct)
        {
            // Nothing else writes to Lines, so an empty list proves that the error callback was
            // not reached.
            Lines.Add("uncovered for " + destinationCityId);
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Knows number 2 and id CITY_02 and returns null for any other, which is what makes CITY_77 an
    /// unknown destination. LoadCity gives null even for the known city.
    /// </summary>
    private sealed class OneCity : ICitySystem
    {
        private readonly CityController _city = new(new CityModel(2, new DuskwoldCityGameStaticModel { id = "CITY_02" }));
        public CityController? CurrentLoadedCity => null;
        public CityController? CityToLoad { get; private set; }
        public IReadOnlyDictionary<int, CityController> Cities => new Dictionary<int, CityController> { [2] = _city };
        public void Initialize() { }
        public void Dispose() { }
        public void Tick(float deltaTime) { }
        public Task<CityController?> LoadCity(int cityNumber, CancellationToken ct) => Task.FromResult<CityController?>(null);
        public void SetCityToLoad(int cityNumber) => CityToLoad = _city;
        public CityController? FindCity(string cityId) => cityId == "CITY_02" ? _city : null;
        public CityController? FindCity(int cityNumber) => cityNumber == 2 ? _city : null;
    }

    /// <summary>The tutorial runner's switch, as the journey leaves it.</summary>
    private sealed class Tutorials : ITutorialsSystem
    {
        /// <summary>
        /// Starts on, so that a false value can only come from a Disable call.
        /// </summary>
        public bool Enabled { get; private set; } = true;
        public string? ActiveTutorial => null;
        public bool IsAnyTutorialRunning => false;
        public bool IsOnPath(string id) => false;
        public bool CanStart(string id) => false;
        public void Enable() => Enabled = true;
        public void Disable() => Enabled = false;
        public bool TryStartTutorial(IReadOnlyList<string> tutorialIds) => false;
        public bool TryStartTutorial(string id) => false;
        public bool TryStartAnyTutorial() => false;
        public void Initialize() { }
        public void Dispose() { }
    }

    /// <summary>The travel service over one destination, CITY_02, with the saves and callbacks it reports to.</summary>
    private static (CityTestKit Kit, Saves Saves, Callbacks Callbacks, TravelService Travel) Journeys(EngineLoop engine)
    {
        var kit = new CityTestKit();
        var saves = new Saves();
        var callbacks = new Callbacks();
        kit.Container.Bind<ISaveService>().FromInstance(saves);
        kit.Container.Bind<ICitySystem>().FromInstance(new OneCity());
        kit.Container.Bind<ITutorialsSystem>().FromInstance(new Tutorials());
        // The real prepare service is used here, so its own effects on the bound services are part
        // of what these tests check.
        kit.Container.Bind<ITravelPrepareService>().To<TravelPrepareService>().AsSingle();
        kit.Container.Bind<ITravelCallbacksService>().FromInstance(callbacks);
        kit.Container.BindInstance(engine);
        return (kit, saves, callbacks, kit.Make<TravelService>());
    }

    [Fact]
    public async Task A_second_travel_is_refused_and_a_failure_uncovers_the_screen_and_turns_saving_back_on()
    {
        using var engine = new EngineLoop(EngineBackends.Headless(10, 10));
        var (kit, saves, callbacks, travel) = Journeys(engine);

        // This await can end only because the city lookup fails before the cover is asked for.
        // Before is still unfinished, and a journey that reached it would wait for ever.
        await travel.Travel("CITY_77", "CITY_01", CancellationToken.None);
        Assert.Equal((0, 0), (saves.Saved, saves.ServerCopies)); // an unknown destination saves nothing
        Assert.Contains("#TRAVEL# could not find city with id = CITY_77", kit.Lines);

        // Not awaited on purpose: the call returns once it meets the unfinished Before task, and
        // the checks below see the journey while it is under way.
        var first = travel.Travel("CITY_02", "CITY_01", CancellationToken.None);
        Assert.True(travel.IsTravelling);
        Assert.False(saves.IsSavingEnabled);
        // the journey's first save sends its server copy at once: a quit from here on sends no newer one
        Assert.Equal((0, 1), (saves.Saved, saves.ServerCopies));
        // The refused call finishes by itself while the first is still waiting. Were it let
        // through, it would wait on the same Before task and the test would hang.
        await travel.Travel("CITY_02", "CITY_01", CancellationToken.None);
        Assert.Contains(kit.Lines, l => l.Contains("a travel is already under way"));

        // The exception surfaces inside the journey, which logs its message and cleans up. The
        // await that follows therefore returns normally instead of throwing.
        callbacks.Before.SetException(new InvalidOperationException("the cover would not show"));
        await first;
        Assert.False(travel.IsTravelling);
        Assert.True(saves.IsSavingEnabled);
        Assert.Equal(["uncovered for CITY_02"], callbacks.Lines);
        Assert.Contains("#TRAVEL# Could not travel to city = CITY_02. Reason: the cover would not show", kit.Lines);
    }

    [Fact]
    public async Task A_journey_switches_the_tutorials_off_once_the_screen_is_covered_and_leaves_them_off_for_the_next_city()
    {
        using var engine = new EngineLoop(EngineBackends.Headless(10, 10));
        var (kit, _, callbacks, travel) = Journeys(engine);
        // Resolving gives back the instance bound in Journeys, and the cast allows its own Enabled
        // switch to be read.
        var tutorials = (Tutorials)kit.Container.Resolve<ITutorialsSystem>();

        var journey = travel.Travel("CITY_02", "CITY_01", CancellationToken.None);
        Assert.True(tutorials.Enabled); // the origin's screen is still being covered
        // Letting the cover finish is the one thing that changes between the two checks of
        // Enabled, so the switch-off is tied to what follows the cover, not to the start of the
        // journey.
        callbacks.Before.SetResult();
        await journey;

        // this kit has no game scene to enter, so the journey ends in its failure; the start of play in the next city
        // is what switches the tutorials on again
        Assert.Equal(["uncovered for CITY_02"], callbacks.Lines);
        Assert.False(tutorials.Enabled);
    }

    [Fact]
    public async Task A_journey_cancelled_by_a_quit_stops_quietly_with_saving_back_on()
    {
        using var engine = new EngineLoop(EngineBackends.Headless(10, 10));
        var (kit, saves, callbacks, travel) = Journeys(engine);
        using var quit = new CancellationTokenSource();

        var journey = travel.Travel("CITY_02", "CITY_01", quit.Token);
        // The token is cancelled before the task, so by the time the journey's wait throws, its
        // own token already reads as cancelled.
        quit.Cancel();
        callbacks.Before.SetCanceled(quit.Token);
        await journey;

        Assert.False(travel.IsTravelling);
        Assert.True(saves.IsSavingEnabled);
        // This is where a cancelled journey differs from a failed one: there is no error callback
        // and no #TRAVEL# line, yet the travelling flag and saving are restored just the same.
        Assert.Empty(callbacks.Lines);
        Assert.DoesNotContain(kit.Lines, l => l.Contains("#TRAVEL#"));
    }
}
