using Duskwold.App;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.FX.Domain;
using Duskwold.Modules.FX.Views;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.VillagersWorld.Services;
using Duskwold.Modules.Rankings.Services;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Rankings.Views;
using Duskwold.UI.Screens.Rewards.Views;
using Microsoft.Data.Sqlite;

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

        // an effect shown before the restart: its pools are the old scene's and go with it
        var effects = tour.OnMainThread(() => ((FXView)tour.Game<IFXService>()!.Spawn(EFXType.BuildStarted)!).Pool!.Container.Parent!);
        // and so are the villagers' figures, though they outlast a city's scene
        var figures = tour.OnMainThread(() => tour.Game<IVillagerViewsPoolService>()!.Spawn(VillagerTypeProvider.DEFAULT_TYPE).SceneObject.Parent!.Parent!);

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
        Assert.True(effects.IsDestroyed);
        Assert.True(figures.IsDestroyed);
        Assert.Empty(CityTour.Failures(tour.Output));
    }

    /// <summary>
    /// A claim made under the waiting popup whose reply comes back after a restart: the server has granted it, the
    /// game restarts before the reply is handled, and the reply then arrives. It is the previous run's: the torn-down
    /// screen's handler does not run on it (no prizes shown, nothing credited twice, nothing thrown), and the new
    /// login's record carries what the server granted.
    /// </summary>
    [Fact]
    public void A_claims_reply_that_arrives_after_a_restart_is_dropped_and_the_next_login_brings_what_the_server_granted()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the village screen");
        var user = tour.Game<DuskwoldUserModel>()!;
        var events = RankingPlaythroughTests.RankedWithScore(tour, 1_000_000);
        tour.Tap("RotatingEventsCloseButton");
        var run = RankingPlaythroughTests.EndTheEvent(tour, events);
        tour.StepUntil(() => tour.CanTap(RankingRewardsMenu.ClaimButtonName), 600, "the ranking prizes offered on the main screen");
        var gems = tour.Game<ICurrencyService>()!.Get("gems");
        var restart = tour.Game<RestartManager>()!;
        var bus = tour.Game<IMessageBusGlobalSubscriber>()!;
        var sent = false;
        void OnStarted(IMessageBusEvent started) => sent |= ((CallStartedEvent)started).Call is CallClaimRankingRewards;
        bus.SubscribeToGlobalBus<CallStartedEvent>(OnStarted);

        // The restart is posted to the main thread before the claim's request goes out, so it runs ahead of the
        // reply's continuation; it waits there, holding the frame, until the server has recorded the claim.
        void RestartOnceTheServerGranted()
        {
            if (!sent)
            {
                tour.Loop.MainThread.Post(_ => RestartOnceTheServerGranted(), null);
                return;
            }
            Assert.True(SpinWait.SpinUntil(() => ServerClaimed(tour, run) > 0, TimeSpan.FromMinutes(1)), "the server recording the claim");
            restart.Restart();
        }
        tour.OnMainThread(() =>
        {
            tour.Game<DuskwoldUISystem>()!.GetMenuController<RankingRewardsMenuController>()!.OnRewardsClaimed();
            tour.Loop.MainThread.Post(_ => RestartOnceTheServerGranted(), null);
        });
        tour.StepUntil(() => tour.Game<Kernel>() == null, maxFrames: 600, what: "the game scene left");
        bus.UnSubscribeFromGlobalBus<CallStartedEvent>(OnStarted);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the village after the restart");
        tour.StepUntil(() => tour.Game<IWebCallEngine>()!.PendingCalls == 0, maxFrames: 600, what: "the new session's calls answered");
        tour.Step(30);

        var ui = tour.Game<DuskwoldUISystem>()!;
        Assert.False(ui.IsMenuOpened(ChestOpeningMenu.Id) || ui.IsMenuOpened(RewardsMenu.Id), "the old screen's prizes shown in the new run");
        Assert.Null(tour.TryFind(RankingRewardsMenu.ClaimButtonName));
        Assert.Equal(run, user.rotating_events_last_claimed_event_ranking);
        Assert.True(tour.Game<IRankingsService>()!.HasClaimedRankingRewards(run));
        var after = tour.Game<ICurrencyService>()!.Get("gems");
        Assert.True(after > gems, $"the first place's gems: {gems} before, {after} after");
        Assert.Equal(ServerGems(tour, run), after);
        Assert.Empty(CityTour.Failures(tour.Output));
    }

    private static long ServerClaimed(CityTour tour, string run) =>
        ServerScalar(tour, "SELECT COUNT(*) FROM users WHERE json_extract(profile, '$.rotating_events_last_claimed_event_ranking') = @run", run);

    private static long ServerGems(CityTour tour, string run) =>
        ServerScalar(tour, "SELECT r.amount FROM resources r JOIN users u ON u.id_user = r.id_user WHERE r.currency = 'gems' AND json_extract(u.profile, '$.rotating_events_last_claimed_event_ranking') = @run", run);

    /// <summary>Reads the running server's database beside it (its writer keeps it in WAL mode).</summary>
    private static long ServerScalar(CityTour tour, string sql, string run)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(tour.DataPath, EmbeddedGameServer.DatabaseFile)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("@run", run);
        return Convert.ToInt64(command.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    }
}
