/*
 * Runs VillagersWorldSystem against a headless engine with fixed slots, a fixed spawn period and a
 * switch for battles. World builds and initializes the system for a given population, and Run
 * ticks it in half-second steps, collecting the crowd's size after each. The tests read those
 * sequences to see when the spawn timer fires, and look at a villager's position to see which door
 * it came out of.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Slots.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.VillagersWorld.Services;
using Duskwold.Modules.VillagersWorld.Views;
using Duskwold.Modules.Walk.Domain;
using Duskwold.Modules.Walk.Services;

namespace Duskwold.Tests.City;

/// <summary>
/// The city's crowd over two houses' doors and one idle spot, with a new villager tried every 2 s: the timer keeps
/// its beat whether or not the limit lets a villager out, a house's level-up sends one out of its own door whatever
/// the limit, and a battle or a raid holds the timer.
/// </summary>
public sealed class VillagersWorldTests : IDisposable
{
    /// <summary>
    /// Four steps make one 2 s spawn period, so a timed villager can first show in the fourth
    /// count.
    /// </summary>
    private const float Step = 0.5f;
    private static readonly SlotData HouseDoor = new("C01_HOUSE_01_ENTRANCE_002", SlotContexts.Main, eSlotType.ENTRANCE, new Vector3(4, 2, 0));
    private static readonly SlotData OtherDoor = new("C01_HOUSE_02_ENTRANCE_001", SlotContexts.Main, eSlotType.ENTRANCE, new Vector3(-4, 2, 0));
    private static readonly SlotData Idle = new("IDLE_001", SlotContexts.Main, eSlotType.IDLE, new Vector3(0, 8, 0));

    private readonly EngineLoop _engine = new(EngineBackends.Headless(10, 10));
    private readonly Fight _fight = new();

    public void Dispose() => _engine.Dispose();

    private sealed class Slots : ISlotsSystem
    {
        public void Rescan() { }
        public void Initialize() { }
        public SlotData FindAnyRandomSlotSafe(string context, string? slotIdToIgnore) => Idle;
        /// <summary>
        /// OtherDoor is offered first, so a filter that takes any entrance yields it, and HouseDoor
        /// comes back only when the filter turns OtherDoor down. That lets a test tell a timed
        /// spawn from one bound to a house. No match gives the default value.
        /// </summary>
        public SlotData FindRandomSlot(string context, Func<SlotData, bool> filter) => new[] { OtherDoor, HouseDoor }.FirstOrDefault(filter);
        public void LockSlot(string context, string? slotId) { }
        public void FreeSlot(SlotData slot) { }
    }

    /// <summary>
    /// One object plays four services, so flipping Fought on the field is enough to stop and
    /// restart ticking in a world already built.
    /// </summary>
    private sealed class Fight : IVillagersExternalDataService, IVillagersTimeService, IVillagerTypeProvider, IVillagerViewsPoolService
    {
        public bool Fought { get; set; }
        public bool ShouldTick => !Fought;
        public float VillagersMaxAmountReductionFactor => 1f;
        public string GetPlayerCityVillagerType() => "normal";
        public VillagerView Spawn(string villagerType) => new SceneObject("villager").AddComponent<VillagerView>();
        public void Despawn(VillagerView view) => view.SceneObject.SetActive(false);
    }

    private VillagersWorldSystem World(int population)
    {
        var kit = new CityTestKit();
        kit.Container.BindInstance(_engine);
        kit.Container.Bind<IVillagersSystem>().FromInstance(new FixedVillagers(population, population));
        kit.Container.Bind<IVillagersTimeService>().FromInstance(_fight);
        kit.Container.Bind<IVillagerTypeProvider>().FromInstance(_fight);
        kit.Container.Bind<IVillagersExternalDataService>().FromInstance(_fight);
        kit.Container.Bind<IVillagerViewsPoolService>().FromInstance(_fight);
        kit.Container.Bind<ISlotsSystem>().FromInstance(new Slots());
        kit.Container.Bind<IUnitWalkFactory>().FromInstance(new UnitWalkSystem());
        // Equal minimum and maximum take the chance out of the spawn time, which lets the tests
        // expect exact steps.
        kit.Container.Bind<IGlobalsSystem>().FromInstance(new Globals(("MIN_SPAWN_VILLAGER_TIME", 2f), ("MAX_SPAWN_VILLAGER_TIME", 2f)));
        var world = kit.Make<VillagersWorldSystem>();
        world.Initialize();
        return world;
    }

    /// <summary>The number of villagers after each half second of ticks.</summary>
    private static int[] Run(VillagersWorldSystem world, int steps, Action<int>? at = null) =>
        Enumerable.Range(1, steps).Select(i =>
        {
            // The order is tick, then hook, then count: a change made by the hook at step n is
            // acted on by the tick of step n + 1.
            world.Tick(Step);
            at?.Invoke(i);
            return world.VillagersInScene;
        }).ToArray();

    [Fact]
    public void A_try_refused_by_the_limit_still_waits_a_whole_period_for_the_next()
    {
        var world = World(population: 1);
        // out at 2 s; refused at 4 s while the first still walks; the first leaves at 4.5 s; the next comes at 6 s
        var crowd = Run(world, 12, step =>
        {
            // Marked after the tick of step 9, the villager is still counted there and is gone at
            // step 10. The limit is free from then on, yet the next one appears at step 12, the
            // third beat, and not at step 10 as it would if the refused try were repeated at once.
            if (step == 9) world.Villagers.Single().ShouldBeDisposed = true;
        });

        Assert.Equal([0, 0, 0, 1, 1, 1, 1, 1, 1, 0, 0, 1], crowd);
        Assert.Equal(OtherDoor.Position, world.Villagers.Single().View!.Transform.Position);
    }

    [Fact]
    public void With_nobody_living_the_timer_sends_none_but_a_house_s_level_up_sends_one_out_of_its_own_door()
    {
        var world = World(population: 0);
        // 20 steps are 10 s, time for five tries, all refused at a population of 0.
        Assert.All(Run(world, 20), count => Assert.Equal(0, count));

        world.ForceSpawnAtBuilding("C01_HOUSE_01");
        // No door belongs to this house, so nobody may come out; Single below fails if a second
        // villager was sent from some other door.
        world.ForceSpawnAtBuilding("C01_HOUSE_09");
        Assert.Equal(HouseDoor.Position, world.Villagers.Single().View!.Transform.Position);
    }

    [Fact]
    public void A_battle_or_a_raid_holds_the_timer_and_it_runs_on_from_where_it_stood()
    {
        var world = World(population: 5);
        // Three steps bring the timer to 1.5 s of its 2 s. The 10 s of fighting must add nothing,
        // and the one step afterwards completes the period; a timer started afresh would need
        // four.
        Run(world, 3);
        _fight.Fought = true;
        Assert.All(Run(world, 20), count => Assert.Equal(0, count));
        _fight.Fought = false;

        Assert.Equal([1], Run(world, 1));
    }
}
