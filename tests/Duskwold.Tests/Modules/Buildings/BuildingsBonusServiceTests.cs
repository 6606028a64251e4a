/*
 * Pins the arithmetic by which IBuildingsBonusService joins improvement and castle bonuses. Both
 * sources are fakes that answer from dictionaries held by the test, bound through the world's
 * install callback so that the module takes them. The dictionaries are read at each call, which
 * lets the test add castle bonuses halfway and ask the same service again.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Tests.Modules.Improvements;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>The bonuses the buildings read from their improvements and the castle, and the village's population.</summary>
public sealed class BuildingsBonusServiceTests
{
    /// <summary>Each source's share of worker slots is cut to a whole number before they are added; efficiency adds
    /// the three as they are; the build speed reads only the castle's bonuses for "any".</summary>
    [Fact]
    public void Worker_slots_add_the_whole_part_of_each_source_and_the_build_speed_is_exactly_one_without_castle_bonuses()
    {
        // Castle entries are keyed by the building's subtype or "any", while improvements are
        // asked by building id, hence SMITHY here and C01_SMITHY in the other fake. A missing key
        // answers 0.
        var castle = new Dictionary<(eBonusType, string), float>
        {
            [(eBonusType.WORKER_SLOT, "SMITHY")] = 0.9f,
            [(eBonusType.WORKER_SLOT, "any")] = 1.5f,
            [(eBonusType.WORKER_BONUS, "SMITHY")] = 0.25f,
        };
        var improvements = new Dictionary<eBonusType, float> { [eBonusType.WORKER_SLOT] = 1.9f, [eBonusType.WORKER_BONUS] = 0.5f, [eBonusType.EXTRA_TRAINING_QUEUE] = 2.7f };
        using var world = new Config().Add(Building("C01_SMITHY", "Basic", "SMITHY"), Tier("C01_SMITHY", 1, 1)).Start(w =>
        {
            w.Container.BindInstance(Fake.Of<IImprovementsSystem>(("CreateImprovements", null), ("GetImprovementBonusForBuildingId",
                (Fake.Answer)(a => (string)a[0]! == "C01_SMITHY" ? improvements.GetValueOrDefault((eBonusType)a[1]!) : 0f))));
            w.Container.BindInstance(Fake.Of<ICastleRoomBonusesService>(("GetTotalBonus",
                (Fake.Answer)(a => castle.GetValueOrDefault(((eBonusType)a[0]!, (string)a[1]!))))));
        });
        var bonuses = world.Container.Resolve<IBuildingsBonusService>();
        var smithy = world.Buildings.Create("C01_SMITHY")!;

        // In the order improvements, castle subtype, castle "any": 1.9 gives 1, 0.9 gives 0 and
        // 1.5 gives 1. Adding before cutting would make 4.3 and so 4.
        Assert.Equal(1 + 0 + 1, bonuses.GetWorkerSlotsBonus(smithy));
        // 0.5 from improvements plus 0.25 from the castle's subtype entry; "any" has no worker
        // bonus and adds 0.
        Assert.Equal(0.75f, bonuses.GetWorkerEfficiencyBonus(smithy));
        // The 2.7 extra training queues are cut to 2 for recruitment and do not count for the
        // workshop.
        Assert.Equal((2, 0), (bonuses.GetRecruitmentExtraSubQueues("C01_SMITHY"), bonuses.GetWorkshopExtraSubQueues("C01_SMITHY")));
        Assert.Equal(1f, bonuses.GetBuildSpeedBonusMultiplier("C01_SMITHY"));

        castle[(eBonusType.BUILD_SPEED_BONUS, "any")] = 0.25f;
        castle[(eBonusType.GLOBAL_BUILD_SPEED_BONUS, "any")] = 0.5f;
        // 1 + 0.25 + 0.5. ANOTHER is not a configured building, which shows that the multiplier
        // does not depend on the id.
        Assert.Equal(1.75f, bonuses.GetBuildSpeedBonusMultiplier("ANOTHER"));
        // The unbuilt smithy houses nobody, so a need of 0 is met and a need of 1 is not.
        Assert.True(world.Container.Resolve<IBuildingsPopulationService>().HasEnoughPopulation(0));
        Assert.False(world.Container.Resolve<IBuildingsPopulationService>().HasEnoughPopulation(1));
    }
}
