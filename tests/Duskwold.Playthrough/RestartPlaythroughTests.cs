using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.User;

namespace Duskwold.Playthrough;

/// <summary>A restart of the running game: what it drops, and the game it comes back to.</summary>
public sealed class RestartPlaythroughTests
{
    [Fact]
    public void A_restart_drops_the_calls_still_waiting_and_comes_back_to_a_playable_village_watched_for_inactivity()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => tour.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        var restart = tour.Game<RestartManager>()!;
        var calls = tour.Game<IWebCallEngine>()!;
        var factory = tour.Game<CallFactory>()!;
        // the inactivity watch is switched on by the game scene's enter set once play has started
        tour.StepUntil(() => !restart.isInactivityCheckDisabled, maxFrames: 60, what: "the inactivity watch once play started");

        var answers = 0;
        tour.OnMainThread(() =>
        {
            for (var i = 0; i < 3; i++)
                factory.Create<CallEcho>()!.Call(_ => answers++, _ => answers++);
            restart.Restart();
        });
        Assert.True(restart.isInactivityCheckDisabled);

        tour.StepUntil(() => tour.Game<Kernel>() == null, maxFrames: 600, what: "the game scene left");
        tour.StepUntil(() => tour.IsPlayingIn(FirstHourScript.FirstCity), what: "the first city after the restart");
        tour.StepUntil(() => !restart.isInactivityCheckDisabled, maxFrames: 60, what: "the inactivity watch again after the restart");
        tour.StepUntil(() => calls.PendingCalls == 0, maxFrames: 600, what: "the new session's calls answered");

        // none of the calls waiting at the restart was sent on: their callbacks would have run in the scene torn down
        Assert.Equal(0, answers);
        Assert.Empty(CityTour.Failures(tour.Output));
    }
}
