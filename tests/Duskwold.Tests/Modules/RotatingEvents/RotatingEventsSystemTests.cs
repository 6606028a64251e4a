/*
 * Exercises the rotating events system through a whole run: scoring, claiming steps, starting and
 * finishing, saving and loading. Each test builds its own EventWorld, sets its clock, drives
 * world.System, and reads the outcome from the system, from the claims waiting in Server.Pending,
 * or from Emitter.Told, the ordered record of what was announced. The system notices the start and
 * the finish in Tick, so moving the clock does nothing until a tick or a load follows. One test
 * leaves the system aside and checks the persistence service, which passes the artifacts' and
 * battles' records on.
 */
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.RotatingEvents.Persistence;
using Duskwold.Modules.RotatingEvents.Services;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.RotatingEvents;

public sealed class RotatingEventsSystemTests
{
    /// <summary>
    /// F_1 and P_1 both open at 10, so 9 is the last score that fails. In the sixth row P_1 stands
    /// on the free list and still counts as claimed, and a step unknown to the template is refused,
    /// not thrown on.
    /// </summary>
    [Theory]
    // score, pass, claimed free, claimed premium, step, claimable
    [InlineData(10, false, "", "", "F_1", true)]
    [InlineData(9, false, "", "", "F_1", false)]
    [InlineData(10, false, "", "", "P_1", false)]
    [InlineData(10, true, "", "", "P_1", true)]
    [InlineData(40, true, "", "P_1", "P_1", false)]
    [InlineData(40, true, "P_1", "", "P_1", false)]
    [InlineData(40, true, "", "", "NOPE", false)]
    public void A_step_opens_at_its_goal_the_premium_one_with_the_pass_and_never_once_claimed_on_either_list(
        int score, bool pass, string claimed, string claimedPremium, string step, bool claimable)
    {
        var world = new EventWorld();
        world.System.AddScore(score);
        if (pass)
            world.System.PurchasePremiumPass();
        // The claimed lists are written straight onto the user, so no claim has to pass through
        // the server first.
        world.User.rotating_events_claimed_rewards = claimed;
        world.User.rotating_events_claimed_premium_rewards = claimedPremium;

        Assert.Equal(claimable, world.System.CanClaimReward(step));
    }

    [Fact]
    public void A_claim_is_sent_once_while_on_its_way_and_told_only_when_the_server_granted_it()
    {
        var world = new EventWorld();
        world.System.AddScore(20);
        var answers = new List<bool>();

        world.System.ClaimReward("F_2", answers.Add);
        // Asked while the first claim waits, this one is answered false at once and sends no
        // second request.
        world.System.ClaimReward("F_2", answers.Add);
        Assert.Single(world.Server.Pending);
        Assert.Equal([false], answers);

        // The refusal frees the step, so the next claim goes out as a new request, Pending[1]. The
        // answers are then false for the duplicate, false for the refusal and true for the grant.
        world.Server.Pending[0].Answer(false);
        world.System.ClaimReward("F_2", answers.Add);
        world.Server.Pending[1].Answer(true);

        Assert.Equal([false, false, true], answers);
        Assert.Equal(["score 20", "claimed F_2 1 False"], world.Emitter.Told);
    }

    [Fact]
    public void A_step_on_both_tracks_is_claimed_as_the_free_one_without_the_pass()
    {
        var world = new EventWorld();
        // Puts F_2 on the premium track as well as the free one; Initialize is then run again over
        // the changed template.
        world.Container.Resolve<DuskwoldGameStaticModel>().rotatingEvents![EventWorld.TemplateId].premium_rewards = ["P_1", "F_2", "P_3"];
        world.System.Initialize();
        world.System.AddScore(20);

        world.System.ClaimReward("F_2", _ => { });
        world.Server.Pending.Single().Answer(true);

        // The closing False marks the free track: the player has no pass, so the premium entry
        // must not win.
        Assert.Equal(["score 20", "claimed F_2 1 False"], world.Emitter.Told);
    }

    [Fact]
    public void The_start_is_told_once_then_the_finish_once_with_the_ranking_rewards_pending()
    {
        var world = new EventWorld();
        // One second before the start at 100. The ticks below come in pairs at 100 and at 1000,
        // the finish, so that a repeated announcement would show.
        world.Clock.Time = 99;
        world.System.Tick(0);
        Assert.Empty(world.Emitter.Told);

        world.Clock.Time = 100;
        world.System.Tick(0);
        world.System.Tick(0);
        world.Clock.Time = 1000;
        world.System.Tick(0);
        world.System.Tick(0);

        Assert.Equal(["started", "finished"], world.Emitter.Told);
        // The finished run stays readable: its id waits for the ranking rewards, and its
        // controller still answers, with a time left of 0.
        Assert.Equal(EventWorld.RunId, world.System.RewardsPendingEventId);
        Assert.Equal(0, world.System.EventController!.TimeToFinish);
    }

    [Fact]
    public void A_saved_run_comes_back_whole_and_is_not_started_again_while_another_runs_save_is_dropped()
    {
        var world = new EventWorld();
        world.System.Tick(0);
        world.System.AddScore(25);
        world.System.PurchasePremiumPass();
        // 12 is past the nine chests and lands on the last one, index 8, as the check after the
        // load shows.
        world.System.MarkChestAsOpened(12);
        var saved = world.System.Save();

        var again = new EventWorld();
        again.System.Load(saved);
        // The loaded id matches the current run, so this tick must not announce a start, which
        // would count the run as new.
        again.System.Tick(0);
        Assert.Equal((25, true, true), (again.System.EventController!.Model.Score, again.System.EventController.Model.HasPremiumPass, again.System.GetChestsOpened()[8]));
        Assert.Empty(again.Emitter.Told);

        var other = new EventWorld();
        // A save of another run, with a score and a pass that must not leak into the current one.
        var old = new RotatingEventsPersistentModel { currentEventId = "RUN_0", currentEventType = "OLD", currentEventProgress = 99, hasPremiumPass = true };
        other.System.Load(old);
        other.System.PostLoad(old);
        Assert.Equal((0, false), (other.System.EventController!.Model.Score, other.System.EventController.Model.HasPremiumPass));
        Assert.Equal(["loaded other 'RUN_0' 'OLD'", "post-loaded other 'RUN_0'"], other.Emitter.Told);
    }

    [Fact]
    public void A_run_saved_while_the_events_were_locked_is_started_once_they_open_after_a_load()
    {
        var locked = new EventWorld(unlocked: false);
        locked.System.Tick(0);
        var saved = locked.System.Save();
        // While locked the tick starts no run, so the save carries an empty id. On loading, that
        // counts as another run's save and leaves the next tick free to announce the start.
        Assert.Equal("", saved.currentEventId);

        var again = new EventWorld();
        again.System.Load(saved);
        again.System.Tick(0);
        Assert.Equal(["loaded other '' ''", "started"], again.Emitter.Told);
    }

    /// <summary>The artifacts' and the battles' records are read back only for the run they were saved in; those of
    /// another run leave the artifacts locked and the battles as their start made them.</summary>
    [Theory]
    [InlineData(EventWorld.RunId, 1)]
    [InlineData("RUN_0", 0)]
    public void The_artifacts_and_battles_records_are_read_back_only_for_the_run_they_were_saved_in(string savedRun, int loads)
    {
        var world = new EventWorld();
        var loaded = new List<BattlesSaveModel?>();
        var artifactLoads = new List<ArtifactsPersistentModel?>();
        var persistence = new RotatingEventsPersistenceService();
        // The fakes record what Load receives. They are bound before Inject, which fills the
        // service made by hand above.
        world.Container.BindInstance(Fake.Of<IArtifactsPersistenceService>(
            ("Load", (Fake.Answer)(args => { artifactLoads.Add((ArtifactsPersistentModel?)args[0]); return null; }))));
        world.Container.BindInstance(Fake.Of<IBattlePersistenceService>(
            ("Load", (Fake.Answer)(args => { loaded.Add((BattlesSaveModel?)args[0]); return null; }))));
        world.Container.BindInstance(Fake.Of<IRotatingEventsProgressGoalsService>(("Load", null)));
        world.Container.Inject(persistence);

        persistence.Load(new RotatingEventsPersistentModel { currentEventId = savedRun });

        // Counts the calls: one each for the matching run, none for "RUN_0".
        Assert.Equal(loads, loaded.Count);
        Assert.Equal(loads, artifactLoads.Count);
    }

    /// <summary>The saved run loaded at its finish or after it (the game was closed meanwhile) is told as finished at
    /// load, so its city goes before the cities load; loaded while it runs, nothing is told.</summary>
    [Theory]
    [InlineData(999, new string[0])]
    [InlineData(1000, new[] { "loaded finished 'RUN_1'" })]
    [InlineData(5000, new[] { "loaded finished 'RUN_1'" })]
    public void A_saved_run_loaded_after_its_finish_is_told_finished_at_load(int now, string[] told)
    {
        var world = new EventWorld();
        world.Clock.Time = now;

        // No tick follows, so whatever is told comes from the load itself. At 999 the run is still
        // on; at 1000, the finish exactly, it is over.
        world.System.Load(new RotatingEventsPersistentModel { currentEventId = EventWorld.RunId, currentEventProgress = 15 });

        Assert.Equal(told, world.Emitter.Told);
        // The saved score is restored even when the run has finished.
        Assert.Equal(15, world.System.EventController!.Model.Score);
    }

    [Fact]
    public void A_damaged_chest_board_is_laid_on_nine_chests_and_a_save_before_the_start_carries_no_run()
    {
        var world = new EventWorld();
        // Two saved flags are kept in place and the other seven chests are filled in as closed.
        world.System.Load(new RotatingEventsPersistentModel { currentEventId = EventWorld.RunId, chestOpened = [true, true] });
        Assert.Equal([true, true, false, false, false, false, false, false, false], world.System.GetChestsOpened());

        // Five seconds before the start: the run just loaded is left out of the save.
        world.Clock.Time = 95;
        Assert.Equal("", world.System.Save().currentEventId);
    }

    [Fact]
    public void Without_a_run_or_while_locked_every_query_answers_nothing()
    {
        var none = new EventWorld(withRun: false);
        // Without a run the score has nowhere to go and must be ignored without throwing.
        none.System.AddScore(50);
        Assert.False(none.System.HasEvent);
        Assert.Equal(new bool[9], none.System.GetChestsOpened());
        Assert.False(none.System.CanClaimAnyReward());

        var locked = new EventWorld(unlocked: false);
        locked.System.AddScore(50);
        locked.System.Tick(0);
        Assert.Empty(locked.Emitter.Told);
        // The locked world does have a controller, but its score stays 0 despite the 50 added.
        Assert.Equal(0, locked.System.EventController!.Model.Score);
    }

    /// <summary>
    /// The rows fit goals at 10, 20 and 40, each worth a third of the bar. A score of 15 is one
    /// goal and half the next, 1.5 / 3 = 0.5; 30 is two goals and half of the stretch from 20 to
    /// 40, 2.5 / 3 = 0.8333. Past the last goal the bar stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(15, 0.5f)]
    [InlineData(30, 0.8333f)]
    [InlineData(40, 1f)]
    [InlineData(400, 1f)]
    public void The_progress_bar_gives_each_goal_an_equal_share(int score, float progress)
    {
        var world = new EventWorld();
        world.System.AddScore(score);
        Assert.Equal(progress, world.System.EventController!.Model.NormalizedProgressBetweenGoals, 3);
    }

    [Fact]
    public void Stamps_beyond_32_bits_compare_widened_and_the_times_left_clamp()
    {
        var world = new EventWorld();
        // Above int.MaxValue (2,147,483,647). Cut to 32 bits it would become 705,032,704 and the
        // time left would come out below that, so the clamped maximum shows that the subtraction
        // is done in the wider type.
        world.Dynamic.RotatingEvent!.finishTimestamp = 5_000_000_000;
        var controller = world.System.EventController!;
        Assert.True(controller.IsActive);
        Assert.Equal(int.MaxValue, controller.TimeToFinish);
    }
}
