using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.ClimateEffects.Services;

namespace Duskwold.Modules.ClimateEffects.Installer;

/// <summary>Binds the weather. The dungeons' progress it reads is the dungeons module's to bind.</summary>
[SceneInstaller(1040)]
public sealed class ClimateEffectsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<ClimateEffectsService>().AsSingle();
        container.BindGameSystem<IClimateEffectsGameService>();
        container.BindInterfacesAndSelfTo<ClimateEffectsEventsEmitter>().AsSingle();
    }
}
