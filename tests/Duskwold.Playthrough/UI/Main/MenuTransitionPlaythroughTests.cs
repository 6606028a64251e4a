/*
 * Plays the full-screen menu transitions inside a running game and checks what the service reports
 * and what stands on screen at each stage. Every test starts a windowless CityTour and waits until
 * CITY_01 is loaded and the kernel is done changing its scene before it touches the service. Most
 * flows are started on the main thread and kept as tasks, while the test steps frames until they
 * complete. The last test instead awaits the service directly, with a view that throws placed
 * under the UI root beforehand.
 */
using Duskwold.Framework.Kernel.Core;
using Task = System.Threading.Tasks.Task;
using Duskwold.Modules.Cities.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Transitions;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>The full-screen transitions over the running game: show, cover, hide, the midway work and unknown kinds.</summary>
public sealed class MenuTransitionPlaythroughTests
{
    [Fact]
    public void A_transition_covers_the_screen_between_its_show_and_its_hide_and_runs_the_midway_work_while_covered()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == "CITY_01" && tour.Game<Kernel>() is { changingMainScene: false }, what: "entering the first city");
        var service = (MenuTransitionService)tour.Game<IMenuTransitionService>()!;

        // each flow starts on the main thread, as a tap's would: what it awaits resumes there
        var show = tour.OnMainThread(() => service.ShowTransitionAsync(eMenuTransition.Castle, CancellationToken.None));
        // Read with no Step after the start: the flag has to be up as soon as the show is under
        // way.
        Assert.True(service.IsTransitioning);
        tour.StepUntil(() => show.IsCompleted, 120, "the castle transition's show");
        // Idle does not mean uncovered: once the show has ended the flag drops, while the type
        // stays Castle and the object stays findable until a hide.
        Assert.False(service.IsTransitioning);
        Assert.Equal(eMenuTransition.Castle, service.CurrentTransitionType);
        Assert.NotNull(tour.TryFind("MenuTransition_Castle"));

        var hide = tour.OnMainThread(() => service.HideTransitionAsync(CancellationToken.None));
        Assert.True(service.IsTransitioning);
        tour.StepUntil(() => hide.IsCompleted, 120, "the castle transition's hide");
        Assert.False(service.IsTransitioning);
        Assert.Equal(eMenuTransition.None, service.CurrentTransitionType);
        Assert.Null(tour.TryFind("MenuTransition_Castle"));

        // hiding with nothing on screen does nothing; an unknown kind shows nothing and skips the midway work
        Assert.True(service.HideTransitionAsync(CancellationToken.None).IsCompleted);
        // The list is shared with the travel flow below, so an entry left by the None call would
        // also break the comparison with a single Travel there.
        var midway = new List<eMenuTransition>();
        Assert.True(service.ShowAndHideTransitionAsync(eMenuTransition.None, () => midway.Add(eMenuTransition.None), CancellationToken.None).IsCompleted);
        Assert.Empty(midway);

        // The callback records values and the test compares them after the flow: an assertion
        // failing inside it would end up in the flow's task, as the throwing work further down
        // does. One entry in each list also shows that the work ran once.
        var transitioningMidway = new List<bool>();
        var both = tour.OnMainThread(() => service.ShowAndHideTransitionAsync(eMenuTransition.Travel, () =>
        {
            midway.Add(service.CurrentTransitionType);
            transitioningMidway.Add(service.IsTransitioning);
        }, CancellationToken.None));
        // One flow holds both a show and a hide, so it gets 240 frames, twice the 120 given to
        // each half above.
        tour.StepUntil(() => both.IsCompleted, 240, "the travel transition");
        // IsCompleted is true of a failed task as well, so the wait alone would let an error
        // through.
        Assert.Null(both.Exception);
        Assert.Equal([eMenuTransition.Travel], midway);
        // the midway work runs while the transition is still under way, from its show to the end of its hide
        Assert.Equal([true], transitioningMidway);
        Assert.False(service.IsTransitioning);
        Assert.Equal(eMenuTransition.None, service.CurrentTransitionType);

        // a cancelled show leaves nothing on screen
        using var cancel = new CancellationTokenSource();
        var cancelled = tour.OnMainThread(() => service.ShowTransitionAsync(eMenuTransition.Mine, cancel.Token));
        // Two frames let the show get going, so the cancel reaches a transition already under way
        // and not one that never began.
        tour.Step(2);
        cancel.Cancel();
        tour.StepUntil(() => cancelled.IsCompleted, 60, "the cancelled show");
        tour.Step();
        Assert.False(service.IsTransitioning);
        Assert.Equal(eMenuTransition.None, service.CurrentTransitionType);
        Assert.Null(tour.TryFind("MenuTransition_Mine"));

        // midway work that fails takes the cover away at once
        var failed = tour.OnMainThread(() => service.ShowAndHideTransitionAsync(eMenuTransition.Castle, () => throw new InvalidOperationException("the work failed"),
            CancellationToken.None));
        tour.StepUntil(() => failed.IsCompleted, 240, "the castle transition");
        // The task is stepped to its end and not awaited, so the error is read from Exception,
        // which wraps it in an AggregateException; the thrown type is the inner one.
        Assert.IsType<InvalidOperationException>(failed.Exception?.InnerException);
        Assert.False(service.IsTransitioning);
        Assert.Equal(eMenuTransition.None, service.CurrentTransitionType);
        Assert.Null(tour.TryFind("MenuTransition_Castle"));
    }

    /// <summary>
    /// Gives the settings view a transition of its own and navigates to it by menu id, so the
    /// navigation has to go through the same service the test watches.
    /// </summary>
    [Fact]
    public void Navigating_to_a_view_that_has_a_transition_covers_the_jump_and_opens_the_view_under_it()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == "CITY_01" && tour.Game<Kernel>() is { changingMainScene: false }, what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var service = (MenuTransitionService)tour.Game<IMenuTransitionService>()!;
        var settings = ui.GetMenuController<Duskwold.UI.Screens.Hud.Settings.SettingsMenuController>()!.View;
        settings.MenuTransition = eMenuTransition.Mine;
        Assert.True(settings.HasMenuTransition);

        var navigation = tour.Game<INavigationUIService>()!;
        tour.OnMainThread(() => navigation.NavigateToMenu("SETTINGS"));
        // The cover is waited for separately because it is gone again when the navigation ends:
        // checking only then could not tell a covered jump from a bare one.
        tour.StepUntil(() => service.CurrentTransitionType == eMenuTransition.Mine, 240, "the mine transition covering the screen");
        tour.StepUntil(() => !navigation.IsNavigating, 240, "the navigation to the settings");
        Assert.Same(settings, ui.TopmostMenu);
        Assert.True(settings.IsVisible);
        Assert.Equal(eMenuTransition.None, service.CurrentTransitionType);
        Assert.Null(tour.TryFind("MenuTransition_Mine"));
    }

    /// <summary>
    /// The view throws before it returns any task, so the show can be awaited here without stepping
    /// frames. The error has to reach the caller, and the service still has to clean up after it.
    /// </summary>
    [Fact]
    public async Task A_failing_transition_leaves_nothing_on_screen_and_the_service_idle()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == "CITY_01" && tour.Game<Kernel>() is { changingMainScene: false }, what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        // the service finds the views already under the UI root on first use: here one that fails
        var failing = new Duskwold.Engine.Scenes.SceneObject(MenuTransitionViews.RootName, ui.SceneObject).AddComponent<FailingTransitionView>();
        var service = (MenuTransitionService)tour.Game<IMenuTransitionService>()!;

        await Assert.ThrowsAsync<InvalidOperationException>(() => service.ShowTransitionAsync(eMenuTransition.Battle, CancellationToken.None));
        Assert.False(service.IsTransitioning);
        Assert.Equal(eMenuTransition.None, service.CurrentTransitionType);
        // Only HideInstantly sets this, so it proves the service took the failed view down that
        // way and did not rely on its animated hide.
        Assert.True(failing.HiddenInstantly);
    }

    /// <summary>
    /// A view for the Battle kind whose show fails. Its animated hide completes without leaving a
    /// trace, which keeps HiddenInstantly a clear sign of the instant one.
    /// </summary>
    private sealed class FailingTransitionView : Duskwold.Engine.Scenes.SceneComponent, IMenuTransitionView
    {
        public bool HiddenInstantly { get; private set; }

        public eMenuTransition TransitionType => eMenuTransition.Battle;

        public void Initialize()
        {
        }

        public void Dispose()
        {
        }

        /// <summary>
        /// Throws from the call itself and does not return a failed task, so the service meets the
        /// error before it has anything to await.
        /// </summary>
        public Task ShowTransitionAsync(CancellationToken token) => throw new InvalidOperationException("the view failed");

        public void HideInstantly() => HiddenInstantly = true;

        public Task HideTransitionAsync(CancellationToken token) => Task.CompletedTask;
    }
}
