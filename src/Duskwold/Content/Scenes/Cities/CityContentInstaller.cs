using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.FX.Domain;
using Duskwold.Content.Vips;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>What the content gives the city features: the painted villager and bard figures, the effects' looks, the first cities' rows, and the props and figures tutorial scripts place.</summary>
public sealed class CityContentInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IVillagerViewTemplates>().To<WorldVillagerTemplates>().AsSingle();
        container.Bind<IDefaultCityRows>().To<FirstCityRows>().AsSingle();
        container.Bind<IFXTemplates>().To<WorldFXTemplates>().AsSingle();
        container.Bind<IVipCharacterTemplates>().To<BardVipTemplates>().AsSingle();
        Tutorials.TutorialWorldTemplates.Register(container.Resolve<Duskwold.Engine.EngineLoop>().Templates);
    }
}
