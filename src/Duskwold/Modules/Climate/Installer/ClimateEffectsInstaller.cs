/*
 * Binds the climate service and its emitter as singles, and NoDungeonsYet only when no
 * IDungeonProgress binding exists at the moment it runs.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Climate.Services;

namespace Duskwold.Modules.Climate.Installer;

public sealed class ClimateEffectsInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<ClimateEffectsService>().AsSingle();
        Container.BindInterfacesAndSelfTo<ClimateEffectsEventsEmitter>().AsSingle();
        if (!Container.HasBinding<Domain.IDungeonProgress>()) Container.BindInterfacesAndSelfTo<NoDungeonsYet>().AsSingle();
    }
}
