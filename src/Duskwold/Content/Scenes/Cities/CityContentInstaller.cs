using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.VillagersWorld.Domain;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>What the content gives the city features: the painted villager figures and the first cities' rows.</summary>
public sealed class CityContentInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IVillagerViewTemplates>().To<WorldVillagerTemplates>().AsSingle();
        container.Bind<IDefaultCityRows>().To<FirstCityRows>().AsSingle();
    }
}
