using Duskwold.Engine.Injection;
using Duskwold.Modules.ClimateEffects.UseCases;

namespace Duskwold.Modules.ClimateEffects.Installer;

/// <summary>Binds the weather module; until it is built, its stand-in.</summary>
public sealed class ClimateEffectsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<ClimateEffectsGameServiceStandIn>().AsSingle();
}
