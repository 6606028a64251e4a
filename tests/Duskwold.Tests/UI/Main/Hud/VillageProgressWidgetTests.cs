/*
 * Exercises the village progress widget in a fixture scene, with the test's own fakes standing
 * behind its model, menus and map navigation. Widget() builds the view, binds the fakes, injects
 * and initializes; a test then fills _chapter, hands it over with SetData and calls RefreshData
 * after later changes. Completable() goes one step further for the tests of the trip to the next
 * village, where the fake navigation holds the flow until the test ends the trip. What the flow
 * did is read back from the lists in _next and _navigation. Two theories call the static rules of
 * VillageProgressUIModel directly and need no widget.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.VillageProgress.Domain;
using Task = System.Threading.Tasks.Task;
using State = Duskwold.UI.Screens.VillageProgress.Services.IVillageProgressUIModel.eState;
using Duskwold.UI.Screens.VillageProgress.Services;
using Duskwold.UI.Screens.VillageProgress.Views;

namespace Duskwold.Tests.UI.Main.Hud;

public sealed class VillageProgressWidgetTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Chapter _chapter = new();
    private readonly Next _next = new();
    private readonly MapNavigation _navigation = new();
    private readonly GameCancellationTokenSource _cancellation;

    public VillageProgressWidgetTests() => _cancellation = new GameCancellationTokenSource(_ui.Engine.Application);

    public void Dispose()
    {
        _cancellation.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// A model whose values the test sets by hand. The widget is given this very instance, so
    /// changing a property after SetData plays a model that moved on before the view was refreshed.
    /// </summary>
    private sealed class Chapter : IVillageProgressUIModel
    {
        public float Progress { get; set; }

        public bool CanUpgrade { get; set; }

        public bool IsLastChapter { get; set; }

        public bool IsLastVillage { get; set; }

        public int ChapterTargetQuests { get; set; }

        public State State { get; set; }

        public string VillageTypeName => "Village";

        public string VillageTypeDescription => "The village has grown into a village.";
    }

    /// <summary>The next village (none when <see cref="CityId"/> is empty) and the menus the flow opens, in order.</summary>
    private sealed class Next : IVillageProgressUIModelsService, IPrestigeMenus, IUpgradeVillagePopup
    {
        public string CityId { get; set; } = "";

        public List<string> Opened { get; } = new();

        /// <summary>
        /// Throws so that a widget fetching its own model, instead of using the one passed to
        /// SetData, fails the test loudly.
        /// </summary>
        public IVillageProgressUIModel GetUpgradeVillageUIModel() => throw new InvalidOperationException("the widget is given its model");

        public bool TryGetNextVillageId(out string cityId)
        {
            cityId = CityId;
            return CityId.Length > 0;
        }

        public void ShowPrestigeMapComingSoon() => Opened.Add("coming soon");

        /// <summary>
        /// Completes at once and leaves no entry in Opened, so assertions on that list say nothing
        /// about this call.
        /// </summary>
        public Task<bool> ShowMapMenu() => Task.FromResult(true);

        public void ShowInfoMenu(string cityOrRegionId) => Opened.Add("info " + cityOrRegionId);

        public void ShowMenu() => Opened.Add("upgrade popup");
    }

    /// <summary>The trip to the map ends when the test says so (or fails when told to).</summary>
    private sealed class MapNavigation : NavigationStub
    {
        /// <summary>
        /// Created without asynchronous continuations, so ending the trip lets the waiting flow run
        /// on inside SetResult or SetException. That is why the tests can check the flow's result
        /// on the very next line.
        /// </summary>
        public TaskCompletionSource Trip { get; } = new();

        public List<string> Trips { get; } = new();

        public override Task NavigateToMapMarker(string markerId, string markerType)
        {
            // Id and type are joined with a slash, so a trip with an empty marker id is recorded
            // as "/" followed by the type.
            Trips.Add(markerId + "/" + markerType);
            return Trip.Task;
        }
    }

    /// <summary>
    /// Returns a widget that is wired but has no data yet; each test calls SetData itself. The
    /// bindings must be in place before InjectHierarchy, which fills the components under the
    /// canvas, and Initialize comes after it because only then are the dependencies there.
    /// </summary>
    private VillageProgressMainMenuWidget Widget()
    {
        var canvas = _ui.Scene.CreateRectRoot("Header");
        var widget = VillageProgressView.Build(canvas, Vector2.Zero);
        var container = new DiContainer(_ui.Engine.ProjectContainer);
        container.BindInstance<IVillageProgressUIModelsService>(_next);
        container.BindInstance<IPrestigeMenus>(_next);
        container.BindInstance<IUpgradeVillagePopup>(_next);
        container.BindInstance<INavigationUIService>(_navigation);
        // The same source the restart test cancels, so a cancellation there reaches the injected
        // components.
        container.BindInstance(_cancellation);
        container.InjectHierarchy(canvas);
        widget.Initialize();
        return widget;
    }

    /// <summary>
    /// Finds a state's view even while another state is shown, hence the search through inactive
    /// objects. Single throws unless exactly one such component exists.
    /// </summary>
    private static T StateView<T>(VillageProgressMainMenuWidget widget) where T : SceneComponent =>
        widget.SceneObject.GetComponentsInChildren<T>(includeInactive: true).Single();

    /// <summary>
    /// Every quest gets a separator but one of them hides its mark: 5 quests give 5 separators and
    /// 4 marks, 1 quest gives a separator with no mark, and 0 quests give neither.
    /// </summary>
    [Theory]
    [InlineData(5, false, 4)]
    [InlineData(5, true, 4)]
    [InlineData(1, false, 0)]
    [InlineData(0, false, 0)]
    [InlineData(25, false, 24)]
    public void A_chapter_of_n_quests_shows_n_separators_with_n_minus_one_marks_tinted_by_completion(int quests, bool completed, int marks)
    {
        var widget = Widget();
        _chapter.ChapterTargetQuests = quests;
        _chapter.CanUpgrade = completed;
        widget.SetData(_chapter);

        Assert.Equal(quests, widget.Divisors.Count);
        Assert.Equal(marks, widget.Divisors.Count(d => d.Icon!.SceneObject.ActiveSelf));
        var colour = completed ? VillageProgressView.DivisorCompleted : VillageProgressView.DivisorInProgress;
        // Assert.All passes on an empty list, so the row with 0 quests checks the counts alone.
        Assert.All(widget.Divisors, d => Assert.Equal(colour, d.Icon!.Color));
    }

    [Fact]
    public void A_rebuild_gives_the_separators_back_to_the_pool_before_taking_new_ones()
    {
        var widget = Widget();
        _chapter.ChapterTargetQuests = 6;
        widget.SetData(_chapter);
        _chapter.ChapterTargetQuests = 3;
        widget.RefreshData();
        var content = widget.DivisorsContent!;
        // Three separators are active after going from 6 quests to 3. The total with inactive ones
        // still equals InitialDivisors, which shows that returned separators stay under the
        // content, switched off, and that the rebuild did not make the pool grow.
        Assert.Equal(3, content.GetComponentsInChildren<DivisorWidget>(includeInactive: false).Count);
        Assert.Equal(VillageProgressMainMenuWidget.InitialDivisors, content.GetComponentsInChildren<DivisorWidget>(includeInactive: true).Count);
    }

    [Theory]
    [InlineData(State.InProgress, "InProgress")]
    [InlineData(State.Upgradable, "Upgradable")]
    [InlineData(State.Completable, "Completable")]
    [InlineData(State.Last, "Last")]
    public void The_look_is_the_state_widget_named_after_the_models_state(State state, string shown)
    {
        var widget = Widget();
        _chapter.State = state;
        widget.SetData(_chapter);
        Assert.Equal(shown, widget.CurrentState!.StateID);
        // Compares the whole list of active direct children, so a previous look left switched on
        // beside the right one would fail too.
        Assert.Equal([shown], widget.SceneObject.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
    }

    /// <summary>
    /// An unfinished chapter is InProgress whatever the other flags say. A finished one that is not
    /// the last is Upgradable even in the last village; only with both chapter flags true does
    /// lastVillage choose between Completable and Last.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, State.InProgress)]
    [InlineData(false, true, true, State.InProgress)]
    [InlineData(true, false, false, State.Upgradable)]
    [InlineData(true, false, true, State.Upgradable)]
    [InlineData(true, true, false, State.Completable)]
    [InlineData(true, true, true, State.Last)]
    public void The_state_follows_the_chapter_then_the_village(bool completed, bool lastChapter, bool lastVillage, State expected) =>
        Assert.Equal(expected, VillageProgressUIModel.StateFor(completed, lastChapter, lastVillage));

    /// <summary>
    /// The share is kept within 0 and 1: 6 of 4 would be 1.5 and gives 1, and -1 of 4 gives 0. With
    /// a target of 0 there is no share to compute, so the done flag alone decides between 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(2, 4, false, 0.5f)]
    [InlineData(6, 4, true, 1f)]
    [InlineData(-1, 4, false, 0f)]
    [InlineData(0, 0, true, 1f)]
    [InlineData(0, 0, false, 0f)]
    public void Progress_is_the_chapters_share_of_quests_done_and_a_chapter_of_no_quests_divides_by_nothing(int completed, int target, bool done, float progress) =>
        Assert.Equal(progress, VillageProgressUIModel.ProgressOf(completed, target, done));

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void Before_the_last_chapter_the_greyed_hint_is_the_upgrade_and_in_it_the_completion(bool lastChapter, bool upgradeHint, bool completeHint)
    {
        var widget = Widget();
        _chapter.IsLastChapter = lastChapter;
        widget.SetData(_chapter);
        var view = StateView<VillageProgressWidgetInProgressState>(widget);
        Assert.Equal((upgradeHint, completeHint), (view.UpgradeContentDisabled!.ActiveSelf, view.CompleteContentDisabled!.ActiveSelf));
    }

    [Fact]
    public void The_bar_tweens_up_over_a_fifth_of_a_second_and_jumps_down_at_once()
    {
        var widget = Widget();
        var slider = StateView<VillageProgressWidgetInProgressState>(widget).Slider!;
        _chapter.Progress = 0.5f;
        widget.SetData(_chapter);
        // Catches the bar on its way: after six frames it must have left 0 but not yet reached
        // 0.5. The wide range keeps the test from depending on the exact easing.
        _ui.Frames(6);
        Assert.InRange(slider.Value, 0.05f, 0.45f);
        _ui.Seconds(0.2);
        Assert.Equal(0.5f, slider.Value, 3);

        _chapter.Progress = 0.25f;
        widget.RefreshData();
        // No frame runs between the refresh and this check, so the drop must happen inside
        // RefreshData. The three frames after it show that no tween moves the bar away again.
        Assert.Equal(0.25f, slider.Value, 3);
        _ui.Frames(3);
        Assert.Equal(0.25f, slider.Value, 3);
    }

    [Fact]
    public void A_new_chapter_stops_a_rise_still_running_and_starts_the_bar_over()
    {
        var widget = Widget();
        var slider = StateView<VillageProgressWidgetInProgressState>(widget).Slider!;
        _chapter.Progress = 1f;
        widget.SetData(_chapter);
        _ui.Frames(6);
        _chapter.Progress = 0f;
        widget.RefreshData();
        // Longer than the fifth of a second a rise takes, so a tween that survived the refresh
        // would have had time to carry the bar to 1.
        _ui.Seconds(0.3);
        Assert.Equal(0f, slider.Value);
    }

    [Theory]
    [InlineData(true, "upgrade popup")]
    [InlineData(false, null)]
    public void The_upgrade_button_asks_the_model_again_before_opening_the_popup(bool canUpgrade, string? opened)
    {
        var widget = Widget();
        _chapter.State = State.Upgradable;
        _chapter.CanUpgrade = true;
        widget.SetData(_chapter);
        // Changed without a refresh, so the widget still shows the upgradable look. With false,
        // the press opens nothing only if the handler reads CanUpgrade at that moment.
        _chapter.CanUpgrade = canUpgrade;
        StateView<VillageProgressWidgetUpgradableState>(widget).UpgradeButton!.onClick.Invoke();
        Assert.Equal(opened is null ? [] : [opened], _next.Opened);
    }

    /// <summary>
    /// Brings the widget to a finished last chapter and returns the view that owns the completion
    /// button. CityId is left empty, so a test that wants a trip must set it before starting the
    /// flow.
    /// </summary>
    private VillageProgressWidgetCompletableState Completable()
    {
        var widget = Widget();
        _chapter.State = State.Completable;
        _chapter.CanUpgrade = true;
        _chapter.IsLastChapter = true;
        widget.SetData(_chapter);
        return StateView<VillageProgressWidgetCompletableState>(widget);
    }

    [Fact]
    public void A_completed_village_travels_to_the_map_and_then_opens_the_next_villages_details()
    {
        var view = Completable();
        _next.CityId = "CITY_02";
        // Called directly rather than through the button, because the test needs the task to see
        // when the flow ends.
        var flow = view.GoToNextVillage();
        Assert.Equal(["/" + VillageProgressWidgetCompletableState.UnknownMarkerType], _navigation.Trips);
        // The trip has begun but not ended, so the details must not be open yet.
        Assert.Empty(_next.Opened);
        _navigation.Trip.SetResult();
        Assert.True(flow.IsCompletedSuccessfully);
        Assert.Equal(["info CITY_02"], _next.Opened);
    }

    [Fact]
    public void A_restart_during_the_trip_opens_no_details()
    {
        var view = Completable();
        _next.CityId = "CITY_02";
        var flow = view.GoToNextVillage();
        // Cancelled while the trip is under way. The trip itself still ends normally, so the flow
        // has to notice the cancellation after its wait, and it finishes as a success rather than
        // as a cancelled task.
        _cancellation.Cancel();
        _navigation.Trip.SetResult();
        Assert.True(flow.IsCompletedSuccessfully);
        Assert.Empty(_next.Opened);
    }

    [Fact]
    public void Without_a_next_village_the_coming_soon_map_shows_instead_of_a_trip()
    {
        // CityId stays empty here, so TryGetNextVillageId returns false and the flow takes the
        // branch without a trip.
        var view = Completable();
        view.CompleteButton!.onClick.Invoke();
        Assert.Equal(["coming soon"], _next.Opened);
        Assert.Empty(_navigation.Trips);
    }

    [Fact]
    public void A_failed_trip_ends_the_flow_with_a_logged_error_and_nothing_opened()
    {
        var view = Completable();
        _next.CityId = "CITY_02";
        var flow = view.GoToNextVillage();
        _navigation.Trip.SetException(new InvalidOperationException("no map"));
        // The flow handles the exception itself: its task succeeds although the trip failed, and
        // the logged error is the only trace of the failure.
        Assert.True(flow.IsCompletedSuccessfully);
        Assert.Contains(_ui.Errors, e => e.StartsWith("#VillageProgress# going to the next village failed", StringComparison.Ordinal));
        Assert.Empty(_next.Opened);
    }

    [Fact]
    public void A_late_refresh_that_left_the_chapter_unfinished_keeps_the_button_from_travelling()
    {
        var view = Completable();
        _next.CityId = "CITY_02";
        // Set after SetData and without a refresh, so the completion button is still the one shown
        // and its handler has to check the model again.
        _chapter.CanUpgrade = false;
        view.CompleteButton!.onClick.Invoke();
        Assert.Empty(_navigation.Trips);
        Assert.Empty(_next.Opened);
    }
}
