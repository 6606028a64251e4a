/*
 * Reports a building's destruction through a real AttackEventsEmitter while the view service has
 * no touch target for that building, then checks the effect pool. The FXService is real and works
 * over a headless engine's scenes, and the emitter's other collaborators are fakes. The
 * destruction is reported twice, after which the test spawns the same kind of effect itself and
 * reads the count of the pool it came from.
 */
using Duskwold.Content.Scenes.Cities;
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Attack.Services;
using Duskwold.Modules.FX.Domain;
using Duskwold.Modules.FX.Services;
using Duskwold.Modules.FX.Views;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Server.Save;
using Duskwold.Tests.City;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.Attack;

public sealed class AttackEffectsTests
{
    [Fact]
    public void A_building_destroyed_without_its_view_takes_no_effect_out_of_the_pool()
    {
        using var engine = new EngineLoop(EngineBackends.Headless(540, 960));
        var kit = new CityTestKit();
        kit.Container.BindInstance(engine.Scenes);
        kit.Container.Bind<IFXTemplates>().FromInstance(new WorldFXTemplates());
        var fx = kit.Make<FXService>();
        // The emitter gets this same FXService, so the pool read at the end is the one its effects
        // would come from.
        kit.Container.BindInstance<IFXService>(fx);
        kit.Container.BindInstance(Fake.Of<IAttackScreens>((nameof(IAttackScreens.OnBuildingDestroyed), null)));
        kit.Container.BindInstance(Fake.Of<IBuildingsAttackViewService>((nameof(IBuildingsAttackViewService.GetViewTouchTarget), null)));
        kit.Container.BindInstance(Fake.Of<IQuestStatistics>());
        kit.Container.BindInstance(Fake.Of<ISaveService>());
        kit.Container.BindInstance(Fake.Of<IUpdateQuestsGameService>());
        kit.Container.BindInstance(Fake.Of<ITargetableService>());
        kit.Container.BindInstance(Fake.Of<ITxtEventService>());
        var events = kit.Make<AttackEventsEmitter>();
        var ruin = Fake.Of<IBuildingAttackModel>((nameof(IBuildingAttackModel.Id), "FARM_01"));

        events.OnBuildingDestroyed(ruin);
        events.OnBuildingDestroyed(ruin);

        // Spawning is how the test reaches the pool, so the expected count of 1 has to hold after
        // this spawn and both reports.
        var effect = (FXView)fx.Spawn(EFXType.BuildingDestroyed)!;
        Assert.Equal(1, effect.Pool!.Count);
    }
}
