/*
 * Checks how resource generators turn elapsed time into currency, and how their results are
 * previewed, saved, configured and announced. The timing tests build a GeneratorWorld from one or
 * two static rows, move time with System.Tick(seconds, generation on or off), then compare the
 * currency amounts, the remaining batch time and the ordered event log. State carries over between
 * ticks of one world, so the order of steps inside a test matters. The last two tests leave that
 * world aside: one feeds raw configuration rows to the repository, the other resolves the events
 * emitter from a container and listens through fake screens.
 */
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.ResourceGenerators.Persistence;

namespace Duskwold.Tests.Modules.ResourceGenerators;

public sealed class ResourceGeneratorTests
{
    /// <summary>
    /// Eight per 60 seconds with room for 20: the limit is not a multiple of the batch, so from 15
    /// a batch can only credit 5. Tests of partial batches depend on that.
    /// </summary>
    private static readonly ResourceGeneratorStaticModel Eye = new("monster_eye", 8, 60f, 20);
    /// <summary>
    /// One per 600 seconds, slow enough that a short tick completes an eye batch at most, which
    /// lets the two timers be told apart.
    /// </summary>
    private static readonly ResourceGeneratorStaticModel Pickaxe = new("pickaxe", 1, 600f, 10);

    [Fact]
    public void A_span_covering_several_batches_credits_their_sum_once_with_one_event()
    {
        var world = new GeneratorWorld(new ResourceGeneratorStaticModel("monster_eye", 1, 60f, 20));
        // 190 seconds hold three batches of 60 and leave 10 towards the fourth, hence 50
        // remaining. The credit is summed first, so the log has one add of 3 and not three adds of
        // 1.
        world.System.Tick(190f, true);
        Assert.Equal(["add monster_eye 3", "generated monster_eye 3", "working monster_eye True"], world.Events);
        Assert.Equal(3, world.Amounts["monster_eye"]);
        Assert.Equal(50f, world.Remaining("monster_eye"), 3);
    }

    [Fact]
    public void The_last_batch_before_the_cap_is_partial_and_a_further_batch_in_the_same_span_drops_the_rest()
    {
        var world = new GeneratorWorld(Eye);
        world.Amounts["monster_eye"] = 15;
        // The batch at 60 seconds credits 5 of its 8 and reaches 20. Time left after that partial
        // batch still counts: 45 seconds run into the next one, leaving 15.
        world.System.Tick(60f + 45f, true);
        Assert.Equal(20, world.Amounts["monster_eye"]);
        Assert.Equal(15f, world.Remaining("monster_eye"), 3);

        world.Amounts["monster_eye"] = 15;
        // The timer enters with 15 left. The batch at 15 seconds fills the cap, the one at 75
        // finds no room, and the last 30 seconds are dropped, so the timer stands at a full 60 and
        // not at 30.
        world.System.Tick(15f + 60f + 30f, true);
        Assert.Equal(20, world.Amounts["monster_eye"]);
        Assert.Equal(60f, world.Remaining("monster_eye"), 3);
    }

    [Fact]
    public void At_the_cap_a_tick_changes_nothing_and_after_spending_the_timer_runs_on_from_where_it_stood()
    {
        var world = new GeneratorWorld(Eye);
        world.Amounts["monster_eye"] = 10;
        world.System.Tick(20f, true);
        world.Amounts["monster_eye"] = 20;
        // A generator already full when the tick begins keeps its timer: the 40 seconds left by
        // the first tick survive these 500.
        world.System.Tick(500f, true);
        Assert.Equal(40f, world.Remaining("monster_eye"), 3);
        Assert.Equal(20, world.Amounts["monster_eye"]);
        world.Amounts["monster_eye"] = 0;
        world.System.Tick(40f, true);
        Assert.Equal(8, world.Amounts["monster_eye"]);
        // The second False comes from the tick at the cap. In the last tick the credit is logged
        // before the return to working, so listeners hear of the batch first.
        Assert.Equal(["working monster_eye True", "working monster_eye False", "add monster_eye 8", "generated monster_eye 8", "working monster_eye True"], world.Events);
    }

    [Fact]
    public void With_generation_off_neither_the_currency_nor_the_timer_moves_but_the_working_change_is_reported()
    {
        var world = new GeneratorWorld(Eye);
        // 130 seconds would complete two batches if generation were on.
        world.System.Tick(130f, false);
        Assert.Equal(["working monster_eye True"], world.Events);
        Assert.Equal(60f, world.Remaining("monster_eye"));
        // The missing key shows that no credit was even attempted, since the world has no entry
        // for a currency until something writes one.
        Assert.False(world.Amounts.ContainsKey("monster_eye"));
    }

    [Fact]
    public void A_speed_of_two_finishes_a_sixty_second_batch_in_thirty_real_seconds()
    {
        var world = new GeneratorWorld(Eye) { Speed = 2f };
        // Speed scales the time spent: 20 real seconds take 40 off the 60-second batch. The
        // remaining 20 are in batch time, while the unscaled values divide by the speed, giving 10
        // to go out of 30.
        world.System.Tick(20f, true);
        var eye = world.Generator("monster_eye");
        Assert.Equal(20f, world.Remaining("monster_eye"), 3);
        Assert.Equal(10f, eye.RemainingTimeUnscaled, 3);
        Assert.Equal(30f, eye.TotalTimeUnscaled, 3);
        world.System.Tick(10f, true);
        Assert.Equal(8, world.Amounts["monster_eye"]);
    }

    /// <summary>
    /// The third row shows both the order and the rounding: (20 + 5) * 1.5 = 37.5, floored to 37.
    /// Multiplying before adding would give 35. The value without multiplier still includes the
    /// flat bonus.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 1f, 20)]
    [InlineData(20, 5, 1f, 25)]
    [InlineData(20, 5, 1.5f, 37)]
    [InlineData(10, 0, 0.55f, 5)]
    public void The_capacity_adds_the_flat_bonus_then_floors_the_multiplied_value(int limit, int flat, float multiplier, int expected)
    {
        var world = new GeneratorWorld(new ResourceGeneratorStaticModel("monster_eye", 1, 60f, limit)) { CapacityFlat = flat, CapacityMultiplier = multiplier };
        Assert.Equal(expected, world.Generator("monster_eye").MaxAmount);
        Assert.Equal(limit + flat, world.Generator("monster_eye").MaxAmountWithoutMultiplier);
    }

    /// <summary>
    /// The same order applies to a batch: (8 + 2) * 1.25 = 12.5 gives 12. The last row floors 0.5
    /// to 0, so a multiplier below one can leave a batch empty.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 1f, 8)]
    [InlineData(8, 2, 1f, 10)]
    [InlineData(8, 2, 1.25f, 12)]
    [InlineData(1, 0, 0.5f, 0)]
    public void The_batch_adds_the_extra_then_floors_the_multiplied_value(int amount, int extra, float multiplier, int expected)
    {
        var world = new GeneratorWorld(new ResourceGeneratorStaticModel("monster_eye", amount, 60f, 20)) { ExtraAmount = extra, AmountMultiplier = multiplier };
        Assert.Equal(expected, world.Generator("monster_eye").ProducedAmount);
    }

    [Fact]
    public void A_batch_of_nothing_stops_at_the_first_completed_batch_without_credit()
    {
        var world = new GeneratorWorld(new ResourceGeneratorStaticModel("monster_eye", 1, 60f, 20)) { AmountMultiplier = 0.5f };
        // With a batch floored to 0, the first completion at 60 seconds ends the span and resets
        // the timer. Had the time run on, 1000 seconds would leave 20 rather than 60.
        world.System.Tick(1000f, true);
        Assert.Equal(["working monster_eye True"], world.Events);
        Assert.Equal(60f, world.Remaining("monster_eye"));
    }

    [Fact]
    public void The_preview_leaves_the_timers_untouched_and_omits_sums_below_one()
    {
        var world = new GeneratorWorld(Eye, Pickaxe);
        world.System.Tick(10f, true);
        // After the 10-second tick the timers hold 50 and 590. In 3600 seconds the eyes reach
        // their cap of 20, while pickaxes complete at 590, 1190 and so on up to 3590, which makes
        // six.
        var preview = world.System.SimulateTick(3600f);
        Assert.Equal(new Dictionary<string, int> { ["monster_eye"] = 20, ["pickaxe"] = 6 }, preview);
        Assert.Equal(50f, world.Remaining("monster_eye"), 3);
        Assert.Equal(590f, world.Remaining("pickaxe"), 3);
        // Thirty seconds complete neither batch, so the result has no entries rather than zeros.
        // Fifty hit the eye's remaining time exactly, and that counts as complete.
        Assert.Empty(world.System.SimulateTick(30f));
        Assert.Equal(new Dictionary<string, int> { ["monster_eye"] = 8 }, world.System.SimulateTick(50f));
    }

    [Fact]
    public void Save_and_load_keep_the_timers_skip_unknown_ids_and_leave_unsaved_generators_full()
    {
        var world = new GeneratorWorld(Eye, Pickaxe);
        world.System.Tick(25f, true);
        var saved = world.System.Save();
        Assert.Equal(["monster_eye", "pickaxe"], saved.resourceGenerators.Select(e => e.id));

        var restored = new GeneratorWorld(Eye, Pickaxe);
        // Only the first saved entry is passed on, so the pickaxe has no record and must stay at
        // 600 instead of the 575 it had reached. The unknown id must not stop the load.
        restored.System.Load(new ResourceGeneratorsSaveModel
        {
            resourceGenerators = [saved.resourceGenerators[0], new ResourceGeneratorSaveModel { id = "dragon_egg", timeUntilNextBatch = 3 }],
        });
        Assert.Equal(35f, restored.Remaining("monster_eye"), 3);
        Assert.Equal(600f, restored.Remaining("pickaxe"));
        // One unknown id gives two errors: the lookup logs its own, then the load adds another.
        Assert.Equal(["could not find any generator for resourceType = dragon_egg", "could not find generator with id = dragon_egg"], restored.Errors);
        // A null record is accepted and leaves the timers loaded before as they are.
        restored.System.Load(null);
        Assert.Equal(35f, restored.Remaining("monster_eye"), 3);
    }

    [Fact]
    public void A_currency_without_generator_is_null_after_an_error_and_false_without_one()
    {
        var world = new GeneratorWorld(Eye);
        // The quiet lookup goes first, so that the empty error list can be checked before the
        // logging lookup adds its line.
        Assert.False(world.System.TryGetResourceGenerator("gold", out _));
        Assert.Empty(world.Errors);
        Assert.Null(world.System.GetResourceGenerator("gold"));
        Assert.Equal(["could not find any generator for resourceType = gold"], world.Errors);
    }

    [Fact]
    public void Rows_without_a_positive_batch_time_or_for_a_currency_already_generated_are_logged_and_left_out()
    {
        var log = new Duskwold.Engine.Log();
        var lines = new List<string>();
        log.MessageLogged += entry => lines.Add(entry.Message);
        // One good row, one with a batch time of 0 and one repeating the first row's currency
        // under another key. Duplicates are judged by generated_resource, not by the row key.
        var configuration = new Duskwold.Server.Model.DuskwoldGameStaticModel
        {
            resourceGenerators = new()
            {
                ["monster_eye"] = new() { generated_resource = "monster_eye", generated_amount = 1, time_to_generate = 300, limit = 20 },
                ["instant"] = new() { generated_resource = "pickaxe", generated_amount = 1, time_to_generate = 0, limit = 10 },
                ["eye_again"] = new() { generated_resource = "monster_eye", generated_amount = 5, time_to_generate = 60, limit = 50 },
            },
        };
        var repository = new Duskwold.Modules.ResourceGenerators.Services.ResourceGeneratorsRepository(configuration, log);
        var only = Assert.Single(repository.Configurations);
        // The amounts 1, 300 and 20 show that the earlier row wins whole, with nothing merged from
        // the later one.
        Assert.Equal(new ResourceGeneratorStaticModel("monster_eye", 1, 300f, 20), only);
        Assert.Equal(2, lines.Count(line => line.StartsWith("#RESOURCE_GENERATORS# row ", StringComparison.Ordinal)));
    }

    /// <summary>The screens the UI lists as listening: a mine screen that hears the generators, and one that does not.</summary>
    private sealed class Screens(List<string> heard) : Duskwold.Modules.UserInterface.Domain.IOpenScreens
    {
        private sealed class Listener(List<string> heard) : IResourceGeneratorRefreshMenu
        {
            public void OnResourceGenerated(string resource, int amount) => heard.Add($"generated {resource} {amount}");

            public void OnGeneratorWorkingChanged(string resource, bool isGenerating) => heard.Add($"working {resource} {isGenerating}");
        }

        /// <summary>
        /// The string is there to be filtered out: OfType passes on only the elements that
        /// implement the requested type.
        /// </summary>
        private readonly object[] _open = [new Listener(heard), "a screen that does not listen"];

        public IEnumerable<T> GetListeningMenus<T>() where T : class => _open.OfType<T>();
    }

    [Fact]
    public void Batches_and_working_changes_reach_the_screens_the_ui_lists_as_listening()
    {
        var heard = new List<string>();
        var container = new Duskwold.Engine.Injection.DiContainer();
        // The emitter finds its audience through IOpenScreens, so this binding has to be in place
        // before the emitter is resolved and used.
        container.BindInstance<Duskwold.Modules.UserInterface.Domain.IOpenScreens>(new Screens(heard));
        container.Bind<IResourceGeneratorEventsListener>().To<Duskwold.Modules.ResourceGenerators.Services.ResourceGeneratorEventsEmitter>().AsSingle();
        var emitter = container.Resolve<IResourceGeneratorEventsListener>();

        emitter.OnGeneratorWorkingChanged("pickaxe", true);
        emitter.OnResourceGenerated("pickaxe", 3);

        Assert.Equal(["working pickaxe True", "generated pickaxe 3"], heard);
    }
}
