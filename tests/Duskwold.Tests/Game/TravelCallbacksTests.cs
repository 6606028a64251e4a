/*
 * Tests that the travel callbacks touch screens, camera, music, taps and tutorials in the right
 * order before, after and on failure of a journey. The constructor gives the service recorders
 * that write to one shared list, so comparing that list checks order across ports as well as which
 * calls were made. xUnit builds a new instance per test, so the journal and the token start fresh
 * each time; within a test, clearing the journal separates one run from the next. RestartDuring
 * cancels the token partway through a run to show where the service stops.
 */
using Duskwold.Engine.Injection;
using Duskwold.Game.Services;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Game;

/// <summary>The steps around a journey, every port recorded in one journal in call order.</summary>
public sealed class TravelCallbacksTests
{
    private readonly List<string> _journal = new();
    private readonly CancellationTokenSource _game = new();
    private readonly DuskwoldTravelCallbacksService _callbacks;
    private readonly ITravelScreens _screens;

    public TravelCallbacksTests()
    {
        var container = new DiContainer();
        // Kept in a field, unlike the other ports, because tests later script its answers through
        // Recorder.Of.
        _screens = Recorder.Create<ITravelScreens>(_journal);
        container.BindInstance(_screens);
        Recorder.BindEach(container, [typeof(ITutorialsSystem), typeof(ISelect2dService), typeof(ICameraService), typeof(IVipsSystem), typeof(IDuskMusicService), typeof(IDuskSoundService)], _journal);
        _callbacks = container.Instantiate<DuskwoldTravelCallbacksService>();
    }

    /// <summary>A restart cancels the game-wide token while the named transition step is under way.</summary>
    private void RestartDuring(string step) => Recorder.Of(_screens).Answers[step] = _ =>
    {
        // The step itself still completes normally, so the service gets no exception from it and
        // has to look at the token after the await to notice the restart.
        _game.Cancel();
        return Task.CompletedTask;
    };

    [Fact]
    public async Task Before_the_journey_taps_are_refused_and_the_world_falls_silent_and_the_screens_reset_once_the_transition_covers_it()
    {
        await _callbacks.OnBeforeTravel("CITY_01", "CITY_02", _game.Token);

        Assert.Equal(
            ["ISelect2dService.Lock", "ITravelScreens.HideMainMenu", "ICameraService.ZoomTo", "ITravelScreens.ShowTransitionAsync",
             "IDuskMusicService.SendEventToMusicManager", "ITravelScreens.HideAllMenusInstantly", "ITravelScreens.SwapUIContext", "IVipsSystem.DismissVipsInstantly"],
            _journal);
    }

    /// <summary>
    /// The expected list is the normal one cut off after its fourth entry, and the call returns
    /// without throwing although the token is cancelled.
    /// </summary>
    [Fact]
    public async Task A_restart_during_the_transition_stops_before_volume_music_and_menus_change()
    {
        RestartDuring(nameof(ITravelScreens.ShowTransitionAsync));

        await _callbacks.OnBeforeTravel("CITY_01", "CITY_02", _game.Token);

        Assert.Equal(["ISelect2dService.Lock", "ITravelScreens.HideMainMenu", "ICameraService.ZoomTo", "ITravelScreens.ShowTransitionAsync"], _journal);
    }

    [Fact]
    public async Task After_the_journey_the_music_returns_and_the_tutorial_is_offered_once_the_transition_lifts()
    {
        await _callbacks.OnAfterTravel("CITY_01", "CITY_02", _game.Token);
        Assert.Equal(
            ["IDuskMusicService.SendEventToMusicManager",
             "ITravelScreens.HideTransitionAsync", "ISelect2dService.Unlock", "ITutorialsSystem.TryStartTutorial"],
            _journal);

        // Without this, the Unlock and TryStartTutorial entries of the first run would make the
        // two DoesNotContain checks fail.
        _journal.Clear();
        RestartDuring(nameof(ITravelScreens.HideTransitionAsync));
        await _callbacks.OnAfterTravel("CITY_02", "CITY_03", _game.Token);
        Assert.DoesNotContain("ITutorialsSystem.TryStartTutorial", _journal);
        Assert.DoesNotContain("ISelect2dService.Unlock", _journal);
    }

    [Fact]
    public async Task After_a_failed_journey_taps_work_again_even_when_lifting_the_transition_fails()
    {
        await _callbacks.OnAfterError("CITY_02", _game.Token);
        Assert.Equal(["ITravelScreens.HideTransitionAsync", "ISelect2dService.Unlock"], _journal);

        _journal.Clear();
        // The faulted task must still reach the caller as an exception, while Unlock is journalled
        // after the failed step; otherwise a failed transition would leave taps locked.
        Recorder.Of(_screens).Answers[nameof(ITravelScreens.HideTransitionAsync)] = _ => Task.FromException(new InvalidOperationException("no transition"));
        await Assert.ThrowsAsync<InvalidOperationException>(() => _callbacks.OnAfterError("CITY_02", _game.Token));
        Assert.Equal(["ITravelScreens.HideTransitionAsync", "ISelect2dService.Unlock"], _journal);

        _journal.Clear();
        // Overwrites the failing answer set above. This case has to come last, since the token
        // stays cancelled for the rest of the test; here a restart leaves out the Unlock that a
        // mere failure still gets.
        RestartDuring(nameof(ITravelScreens.HideTransitionAsync));
        await _callbacks.OnAfterError("CITY_02", _game.Token);
        Assert.Equal(["ITravelScreens.HideTransitionAsync"], _journal);
    }
}
