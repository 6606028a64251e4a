/*
 * Checks what a producing room yields when workers add to it, through the own-storage and the
 * combined production calls and their client variants. Each case sets the room's template, creates
 * the room, moves the controller's clock and only then produces, since the yield comes from the
 * time elapsed. Cases compare the returned change, the stored amount or both, because the two can
 * differ when storage is trimmed.
 */
using Duskwold.Rules.Tests.Buildings;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Characters;
using Duskwold.Rules.Rooms;

namespace Duskwold.Rules.Tests.Rooms;

public class RoomOperationsTests
{
    /// <summary>
    /// Builds the room most cases share: 60 Gold an hour with a cap of 999999, far above any yield
    /// here, so the cap can't hide a wrong bonus. The template has to be set before Create, which
    /// is asserted so that a failed setup shows up here.
    /// </summary>
    private static BuildingsController Room()
    {
        var controller = new BuildingsController();
        controller.SetTemplates([RuleFixture.Producer(RuleFixture.Main, "Gold", 60, 999999)]);
        Assert.True(controller.Create(RuleFixture.Main, RuleFixture.Main));
        return controller;
    }

    /// <summary>
    /// Factors are summed and applied to the base: after one hour 0.1, 0.2 and 0.3 give 60 + 60 *
    /// 0.6 = 96. At clock 0 there is no base to take a share of.
    /// </summary>
    [Theory]
    [InlineData(0, new double[0], 0)]
    [InlineData(3600, new double[0], 60)]
    [InlineData(3600, new[] { 0.1 }, 66)]
    [InlineData(3600, new[] { 0.1, 0.2, 0.3 }, 96)]
    public void Workers_add_their_share_of_the_base_production(int clock, double[] factors, int expected)
    {
        var controller = Room();
        controller.UpdateTime(clock);
        var workers = factors.Select((factor, i) => (Worker?)new Worker("c" + i, factor)).ToArray();

        Assert.Equal(expected, RoomOperations.ProduceResourcesClient(controller, RuleFixture.Main, workers));
        Assert.Equal(expected, controller.Data(RuleFixture.Main).storedResources);
    }

    [Fact]
    public void The_bonus_is_capped_by_the_room_storage_alone_in_the_combined_family()
    {
        var controller = new BuildingsController();
        controller.SetTemplates([RuleFixture.Producer(RuleFixture.Main, "Gold", 60, 70, ownStorage: false)]);
        Assert.True(controller.Create(RuleFixture.Main, RuleFixture.Main));
        controller.UpdateTime(3600);

        // The base 60 plus half of it would be 90, so the result of 70 shows the cap at work. The
        // null entry stands for an empty worker place and must be passed over.
        Assert.Equal(70, RoomOperations.ProduceResourcesCombined(controller, RuleFixture.Main, [new Worker("a", 0.5), null]));
    }

    /// <summary>A room holding 60 whose level then has no storage entry: the workers' bonus adds nothing and takes
    /// nothing. The own-storage base run trims the store to its cap of 0 by itself; the combined one leaves it.</summary>
    [Theory]
    [InlineData(true, -60, 0)]
    [InlineData(false, 0, 60)]
    public void A_level_without_a_storage_entry_gets_no_bonus_and_the_workers_take_nothing(bool ownStorage, int change, int stored)
    {
        var controller = new BuildingsController();
        controller.SetTemplates([RuleFixture.Producer(RuleFixture.Main, "Gold", 60, 999999, ownStorage)]);
        Assert.True(controller.Create(RuleFixture.Main, RuleFixture.Main));
        Func<BuildingsController, string, List<Worker?>, int> produce = ownStorage ? RoomOperations.ProduceResources : RoomOperations.ProduceResourcesCombined;
        controller.UpdateTime(3600);
        Assert.Equal(60, produce(controller, RuleFixture.Main, []));
        // Emptied only after the first run, which needs the entry to store its 60. The second hour
        // then has both base production and a worker's share to refuse.
        controller.GetTemplate(RuleFixture.Main)!.resource_storage = [];
        controller.UpdateTime(7200);

        Assert.Equal(change, produce(controller, RuleFixture.Main, [new Worker("a", 0.5)]));
        Assert.Equal(stored, controller.Data(RuleFixture.Main).storedResources);
    }

    /// <summary>
    /// A missing argument gives 0, whereas an unknown room gives -1. While bIsBuilding is 1 the
    /// hour already elapsed yields nothing, and the store stays at 0.
    /// </summary>
    [Fact]
    public void Missing_arguments_rooms_and_running_jobs_are_answered_without_production()
    {
        var controller = Room();
        controller.UpdateTime(3600);

        Assert.Equal(0, RoomOperations.ProduceResourcesClient(controller, null, null));
        Assert.Equal(0, RoomOperations.ProduceResources(null, RuleFixture.Main, []));
        Assert.Equal(-1, RoomOperations.ProduceResourcesCombinedClient(controller, "nope", []));
        controller.Data(RuleFixture.Main).bIsBuilding = 1;
        Assert.Equal(0, RoomOperations.ProduceResources(controller, RuleFixture.Main, []));
        Assert.Equal(0, controller.Data(RuleFixture.Main).storedResources);
    }
}
