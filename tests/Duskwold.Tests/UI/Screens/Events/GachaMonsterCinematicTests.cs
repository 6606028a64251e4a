using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.Events.Services;

namespace Duskwold.Tests.UI.Screens.Events;

/// <summary>The monster's cinematic where it cannot show the monster: it says why and ends at once.</summary>
public sealed class GachaMonsterCinematicTests
{
    [Theory]
    [InlineData(false, "could not find gacha building!")]
    [InlineData(true, "gacha building view is not a IGachaBuildingView!")]
    public void Without_a_chest_building_drawn_with_its_monster_it_logs_and_finishes_at_once(bool withGacha, string error)
    {
        using var engine = new EngineLoop(EngineBackends.Headless());
        using var cancellation = new GameCancellationTokenSource(engine.Application);
        var lines = new List<string>();
        var log = new Log();
        log.MessageLogged += entry => lines.Add(entry.Message);
        var buildings = new List<IBuildingController>();
        if (withGacha)
        {
            var plainView = Fake.Of<IBuildingView>();
            buildings.Add(Fake.Of<IBuildingController>(("StaticModel", new BuildingStaticModel { Id = "C50_GACHA", Type = Duskwold.Modules.Buildings.Domain.eBuildingType.Gacha }), ("View", plainView)));
        }
        var container = new DiContainer();
        container.BindInstance(log);
        container.BindInstance(engine);
        container.BindInstance(cancellation);
        container.BindInstance(Fake.Of<ICameraService>(("ZoomFactor", 0.5f)));
        container.BindInstance(Fake.Of<IBuildingsSystem>(("Buildings", buildings)));
        var cinematic = new GachaMonsterCinematic();
        container.Inject(cinematic);

        var finished = 0;
        ((ICinematic)cinematic).Play(() => finished++);

        Assert.Equal(1, finished);
        Assert.Contains(error, lines);
        Assert.Equal("GACHA_MONSTER", cinematic.Id);
    }
}
