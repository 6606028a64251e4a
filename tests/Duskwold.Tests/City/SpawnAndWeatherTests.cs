/*
 * Checks two small calculations. The first is the spawn limit that VillagersWorldSystem works out
 * from the population, a configured maximum and a night factor, which needs a container with its
 * services bound. The second is the weighted choice in ClimateEffectsSceneSettings.PickByWeight,
 * called directly on plain records with no container.
 */
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.ClimateEffects.Views;
using Duskwold.Modules.Slots.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.VillagersWorld.Services;
using Duskwold.Modules.VillagersWorld.Views;
using Duskwold.Modules.Walk.Domain;
using Duskwold.Modules.Walk.Services;

namespace Duskwold.Tests.City;

public class SpawnAndWeatherTests
{
    private sealed class Night(float factor) : IVillagersTimeService
    {
        public float VillagersMaxAmountReductionFactor => factor;
    }

    /// <summary>
    /// One object fills three interfaces whose answers do not matter to the limit. Spawn throws, so
    /// a test fails if the system tries to bring out a villager.
    /// </summary>
    private sealed class Unused : IVillagerTypeProvider, IVillagersExternalDataService, IVillagerViewsPoolService
    {
        public string GetPlayerCityVillagerType() => "normal";
        public bool ShouldTick => true;
        public VillagerView Spawn(string villagerType) => throw new InvalidOperationException("not spawned here");
        public void Despawn(VillagerView view) { }
    }

    /// <summary>
    /// The population is capped first, then multiplied by the factor and rounded down: 200 people
    /// with a maximum of 50 at 0.25 give 12.5, so 12. Applying the factor before the cap would give
    /// 50 in that case.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 1f, 30)]
    [InlineData(30, 50, 0.25f, 7)]   // floor(7.5)
    [InlineData(200, 50, 1f, 50)]
    [InlineData(200, 50, 0.25f, 12)]
    [InlineData(0, 50, 1f, 0)]
    public void The_crowd_follows_the_population_up_to_the_maximum_and_thins_at_night(int population, int max, float factor, int limit)
    {
        var kit = new CityTestKit();
        var unused = new Unused();
        kit.Container.Bind<IVillagersSystem>().FromInstance(new FixedVillagers(population, population));
        kit.Container.Bind<IVillagersTimeService>().FromInstance(new Night(factor));
        kit.Container.Bind<IVillagerTypeProvider>().FromInstance(unused);
        kit.Container.Bind<IVillagersExternalDataService>().FromInstance(unused);
        kit.Container.Bind<IVillagerViewsPoolService>().FromInstance(unused);
        kit.Container.Bind<ISlotsSystem>().FromInstance(new Duskwold.Modules.Slots.Services.SlotsSystem());
        kit.Container.Bind<IUnitWalkFactory>().FromInstance(new UnitWalkSystem());
        using var engine = new Duskwold.Engine.EngineLoop(Duskwold.Engine.Backends.EngineBackends.Headless(10, 10));
        kit.Container.BindInstance(engine);
        // The maximum reaches the system as a global looked up by this name, so the key must match
        // the one the system reads.
        kit.Container.Bind<Duskwold.Framework.Shared.Globals.IGlobalsSystem>().FromInstance(new Globals(("VILLAGERS_MAX_COUNT", max)));
        var world = kit.Make<VillagersWorldSystem>();
        world.Initialize();
        Assert.Equal(limit, world.SpawnLimit);
    }

    /// <summary>
    /// The choice rests on ID and Weight; the other members return constants or do nothing.
    /// </summary>
    private sealed record Effect(string ID, int Weight) : IClimateEffect
    {
        public bool IsPlaying => false;
        public float RemainingDuration => 0;
        public bool HasFinished => false;
        public float GlobalLightIntensity => 1;
        public void Initialize() { }
        public void Dispose() { }
        public void SetListener(IClimateEffectsEventsEmitter emitter) { }
        public void Tick(float deltaTime) { }
        public void Play(bool instant) { }
        public void Stop(bool instant) { }
    }

    /// <summary>
    /// The weights 1, 2 and 1 give running sums of 1, 3 and 4, and the first sum that reaches the
    /// roll wins. Roll 1 gives RAIN, 2 and 3 give LEAVES, and 4 gives STORM.
    /// </summary>
    [Theory]
    [InlineData(1, "RAIN")]
    [InlineData(2, "LEAVES")]
    [InlineData(3, "LEAVES")]
    [InlineData(4, "STORM")]
    public void Weather_is_chosen_by_running_sums_of_the_weights(int roll, string expected)
    {
        IClimateEffect[] effects = [new Effect("RAIN", 1), new Effect("LEAVES", 2), new Effect("STORM", 1)];
        Assert.Equal(expected, ClimateEffectsSceneSettings.PickByWeight(effects, roll)!.ID);
        // With zero weights no sum reaches the roll of 1, and the last effect in the list is
        // returned instead of null.
        Assert.Equal("STORM", ClimateEffectsSceneSettings.PickByWeight([new Effect("A", 0), new Effect("STORM", 0)], 1)!.ID);
        // Only an empty list gives null here, so a caller has to allow for it.
        Assert.Null(ClimateEffectsSceneSettings.PickByWeight([], 1));
    }
}
