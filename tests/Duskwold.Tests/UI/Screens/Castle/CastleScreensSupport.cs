using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.Buildings.Services;

namespace Duskwold.Tests.UI.Screens.Castle;

/// <summary>What the castle's screens take from the building screens, bound as the game binds them.</summary>
public static class CastleScreensSupport
{
    public static void Bind(DiContainer container, IBuildersUIService builders)
    {
        container.BindInstance(builders).AsSingle();
        // a castle has no buildings: the bonus texts only need the kingdom's bonus types
        container.BindInstance(Fake.Of<IBuildingsSystem>()).AsSingle();
        container.Bind<IBonusesUIService>().To<BonusesUIService>().AsSingle();
        container.Bind<BuildingScreenTexts>().AsSingle();
        container.BindInstance<Duskwold.Modules.TimeToGems.Domain.ITimeToGemsService>(new TenSecondGems()).AsSingle();
    }
}
