using Duskwold.Engine.Injection;

namespace Duskwold.Content.Buildings.Indicators;

/// <summary>Binds, with the game scene, the pool of the indicators over the buildings and the buildings' view of the screens.</summary>
public sealed class BuildingIndicatorsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<BuildingWorldIndicatorsPool>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingsMenus>().AsSingle();
    }
}
