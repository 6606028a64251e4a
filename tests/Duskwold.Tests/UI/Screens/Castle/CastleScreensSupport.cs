using Duskwold.Engine.Templates;
using Duskwold.Engine.Injection;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game.Ports;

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
        BindTierUpScreen(container);
    }

    /// <summary>
    /// The building screens' tier-up screen, where a room's step is paid: its models over the real castle, with no
    /// requirement rows (the castle's world has no requirements table) and no buildings to level.
    /// </summary>
    private static void BindTierUpScreen(DiContainer container)
    {
        var templates = container.Resolve<TemplateRegistry>();
        if (!templates.Contains(TierUpMenu.TemplateName))
        {
            templates.Register(TierUpMenu.TemplateName, TierUpMenu.Build);
        }
        container.BindInstance(Fake.Of<IRequirementsSystem>(
            (nameof(IRequirementsSystem.GetTotalLevelRequirements), Array.Empty<IRequirementController>()),
            (nameof(IRequirementsSystem.GetElementsUnlockedBy), Array.Empty<IUnlockedByModel>()))).AsSingle();
        container.BindInstance(Fake.Of<IBuildingsPopulationService>()).AsSingle();
        container.BindInstance(Fake.Of<IBuildingsUIService>()).AsSingle();
        container.BindInstance(Fake.Of<IBuildingsUIModelsService>()).AsSingle();
        container.Bind<IRequirementsUIModelsService>().To<RequirementsUIModelsService>().AsSingle();
        container.Bind<ITierUpUIModelsService>().To<TierUpUIModelsService>().AsSingle();
    }
}
