using Duskwold.Engine.Injection;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.ClimateEffects.Services;

namespace Duskwold.Modules.ClimateEffects.Installer;

/// <summary>Binds the weather; while no dungeons feature reports its progress, a stand-in says none is played.</summary>
public sealed class ClimateEffectsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<ClimateEffectsService>().AsSingle();
        container.BindInterfacesAndSelfTo<ClimateEffectsEventsEmitter>().AsSingle();
        if (!container.HasBinding<IDungeonProgress>()) container.BindInterfacesAndSelfTo<NoDungeonsYet>().AsSingle();
    }
}
