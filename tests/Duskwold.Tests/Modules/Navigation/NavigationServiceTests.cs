/*
 * Drives NavigationService through a container in which one Navigators object stands behind the
 * navigator interfaces and a Selection object plays the tap lock. Each NavigateAsync call ends up
 * as text in Navigators.Calls, while error lines are gathered from FrameworkLog. The tests compare
 * those records with the busy flag, the target id and the lock's name, before, during and after a
 * navigation. Gates from Hold keep a navigation open, and must be queued before the navigation
 * that is to wait on them starts.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Navigation.Domain;
using Duskwold.Modules.Navigation.Domain.Secondary;
using Duskwold.Modules.Select2d.Domain;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.Tests.Modules.Navigation;

public sealed class NavigationServiceTests : IDisposable
{
    private readonly EngineLoop _engine = new();
    private readonly Navigators _navigators = new();
    private readonly Selection _selection = new();
    private readonly List<string> _errors = new();
    private readonly IDisposable _listening;
    private readonly NavigationService _service;

    public NavigationServiceTests()
    {
        // Only errors are kept, so other log levels cannot disturb the checks on _errors. The
        // subscription lasts until Dispose ends it.
        _listening = FrameworkLog.Listen((level, message) =>
        {
            if (level == FrameworkLogLevel.Error)
            {
                _errors.Add(message);
            }
        });
        var container = new DiContainer(_engine.ProjectContainer, "navigation", _engine.Log);
        container.BindInstance(new GameCancellationTokenSource(_engine.Application)).AsSingle();
        container.Bind<ISelect2dService>().FromInstance(_selection).AsSingle();
        // The same instance answers for each interface, so Calls keeps the order across different
        // navigators, such as the menu before the shop.
        container.BindInterfacesTo<Navigators>().FromInstance(_navigators).AsSingle();
        container.Bind<INavigationService>().To<NavigationService>().AsSingle();
        _service = (NavigationService)container.Resolve<INavigationService>();
        _service.Initialize();
    }

    public void Dispose()
    {
        _listening.Dispose();
        _engine.Dispose();
    }

    /// <summary>
    /// Columns are the kind, its id, two extras and the calls expected in order. A shop section or
    /// map marker opens its menu first, and an empty marker id stops there. "Building" with a
    /// capital counts as unknown, so kinds are matched by case. Null prints as nothing, which is
    /// why an empty room leaves two spaces after castleRoom.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, string[]> Targets => new()
    {
        { "building", "SAWMILL_01", null, null, ["building SAWMILL_01"] },
        { "castleRoom", "THRONE", "IMP_1", null, ["castleRoom THRONE IMP_1"] },
        { "castleRoom", "", null, null, ["castleRoom  "] },
        { "menu", "ANY_MAIN_MENU", null, null, ["menu ANY_MAIN_MENU"] },
        { "shopSection", "Gems", "EventGems", "PACK_1", ["menu SHOP", "shop Gems EventGems PACK_1"] },
        { "mapMarker", "MARKER_3", "Dungeon", null, ["menu PRESTIGE", "marker MARKER_3 Dungeon"] },
        { "mapMarker", "", "Dungeon", null, ["menu PRESTIGE"] },
        { "heroes", "KNIGHT", null, null, ["hero KNIGHT"] },
        { "Building", "SAWMILL_01", null, null, [] },
        { "teleport", "X", null, null, [] },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public async Task Each_kind_reaches_its_navigators_in_order_and_an_unknown_kind_only_logs(string kind, string? id, string? extra1, string? extra2, string[] expected)
    {
        await _service.NavigateAsync(kind, id, extra1, extra2, "never read");

        Assert.Equal(expected, _navigators.Calls);
        // Compares both ways: the error must appear when no navigator is expected, and must be
        // absent when one is.
        Assert.Equal(expected.Length == 0, _errors.Contains("could not navigate to target of type = " + kind));
        Assert.False(_service.IsNavigating);
        // A finished navigation leaves an empty target, whereas null means that none has run since
        // Initialize.
        Assert.Equal("", _service.TargetID);
        Assert.Equal("", _selection.ObjectNameFilter);
    }

    [Fact]
    public async Task A_navigation_is_busy_and_blocks_taps_until_its_end_and_a_nested_one_leaves_the_outer_busy()
    {
        Assert.Null(_service.TargetID);
        var outerGate = _navigators.Hold();
        var outer = _service.NavigateAsync("menu", "QUESTS");
        // Checked without awaiting: the flag, target and lock must be set before NavigateAsync
        // first yields to its caller.
        Assert.True(_service.IsNavigating);
        Assert.Equal("QUESTS", _service.TargetID);
        Assert.Equal(NavigationService.SELECT_NAV_LOCK_ID, _selection.ObjectNameFilter);

        // Gates are handed out first in, first out; the menu call has the first one, so the hero
        // call waits on this one.
        var innerGate = _navigators.Hold();
        var inner = _service.NavigateAsync("heroes", "KNIGHT");
        Assert.Equal("KNIGHT", _service.TargetID);
        // The nested navigation finds the lock already held and does not take it again.
        Assert.Equal(1, _selection.Locks);
        innerGate.SetResult();
        await inner;
        // Ending the inner navigation neither clears the busy flag nor puts QUESTS back as the
        // target; both wait for the outer one to end.
        Assert.True(_service.IsNavigating);
        Assert.Equal("KNIGHT", _service.TargetID);

        outerGate.SetResult();
        await outer;
        Assert.False(_service.IsNavigating);
        Assert.Equal("", _service.TargetID);
    }

    [Fact]
    public async Task A_lock_held_by_another_owner_is_left_in_place()
    {
        _selection.Lock("TUTORIAL");
        await _service.NavigateAsync("building", "FARM_01");
        // Selection.Lock overwrites the name and Unlock empties it, so an unchanged TUTORIAL shows
        // that the service did neither, although the navigation itself went ahead.
        Assert.Equal("TUTORIAL", _selection.ObjectNameFilter);
        Assert.Equal(["building FARM_01"], _navigators.Calls);
    }

    [Fact]
    public async Task A_failing_navigator_is_logged_and_the_busy_state_and_lock_are_cleared()
    {
        _navigators.Failure = new InvalidOperationException("boom");
        // Awaiting would rethrow whatever escaped NavigateAsync, so reaching the next line shows
        // that the exception was caught inside.
        await _service.NavigateAsync("building", "FARM_01");

        Assert.Contains("Navigation failed due to an unexpected exception.", _errors);
        Assert.Contains(_errors, e => e.Contains("boom", StringComparison.Ordinal));
        Assert.False(_service.IsNavigating);
        Assert.Equal("", _selection.ObjectNameFilter);
    }

    [Fact]
    public void Dispose_and_initialize_forget_the_last_target()
    {
        _ = _service.NavigateAsync("menu", "QUESTS");
        _service.Dispose();
        // A navigation that merely ended would leave "", so null shows that Dispose itself reset
        // the target.
        Assert.Null(_service.TargetID);
        Assert.False(_service.IsNavigating);
        _service.Initialize();
        Assert.Null(_service.TargetID);
    }

    /// <summary>
    /// Building, menu and hero share one parameter list, so they are implemented explicitly to give
    /// each its own prefix; one public method would serve all three.
    /// </summary>
    private sealed class Navigators : INavigateToBuildingService, INavigateToCastleRoomService, INavigateToMenuService,
        INavigateToShopSectionService, INavigateToMapMarkerService, INavigateToHeroService
    {
        private readonly Queue<TaskCompletionSource> _gates = new();

        public List<string> Calls { get; } = new();

        public Exception? Failure { get; set; }

        public TaskCompletionSource Hold()
        {
            var gate = new TaskCompletionSource();
            _gates.Enqueue(gate);
            return gate;
        }

        Task INavigateToBuildingService.Navigate(string buildingId, CancellationToken cancellation) => Record("building " + buildingId);

        Task INavigateToMenuService.Navigate(string menuId, CancellationToken cancellation) => Record("menu " + menuId);

        Task INavigateToHeroService.Navigate(string? heroId, CancellationToken cancellation) => Record("hero " + heroId);

        public Task Navigate(string? roomId, string? improvementId, CancellationToken cancellation) => Record($"castleRoom {roomId} {improvementId}");

        public Task Navigate(string? shopSectionStr, string? shopSubSectionStr, string? id, CancellationToken cancellation) =>
            Record($"shop {shopSectionStr} {shopSubSectionStr} {id}");

        /// <summary>
        /// Returns nothing to await and bypasses Record, so neither a gate nor Failure affects
        /// markers.
        /// </summary>
        public void NavigateToMarker(string markerId, string? markerType) => Calls.Add($"marker {markerId} {markerType}");

        /// <summary>
        /// The call is noted before Failure is thrown, so a failing call still shows in Calls. The
        /// throw happens in the call itself, not through a faulted task. With no gate queued the
        /// step completes at once.
        /// </summary>
        private Task Record(string call)
        {
            Calls.Add(call);
            if (Failure != null)
            {
                throw Failure;
            }

            return _gates.Count > 0 ? _gates.Dequeue().Task : Task.CompletedTask;
        }
    }

    private sealed class Selection : ISelect2dService
    {
        public string ObjectNameFilter { get; private set; } = "";

        /// <summary>
        /// Counts calls to Lock and is not lowered by Unlock, so a second lock shows even after a
        /// release.
        /// </summary>
        public int Locks { get; private set; }

        public void Lock(string objectName)
        {
            Locks++;
            ObjectNameFilter = objectName;
        }

        public void Unlock() => ObjectNameFilter = "";
    }
}
