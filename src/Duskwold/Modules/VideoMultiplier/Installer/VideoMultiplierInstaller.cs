using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;
using Duskwold.Modules.VideoMultiplier.Persistence;
using Duskwold.Modules.VideoMultiplier.Services;
using Duskwold.Modules.VideoMultiplier.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.VideoMultiplier.Installer;

/// <summary>The video multiplier: its time, daily quota and reward, what it tells the screens, the producers' output
/// multiplier it adds and its part of the save.</summary>
[SceneInstaller(640)]
public sealed class VideoMultiplierInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IVideoMultiplierService>().To<VideoMultiplierService>().AsSingle();
        Container.Bind<IVideoMultiplierPersistenceService>().To<VideoMultiplierPersistenceService>().AsSingle();
        Container.Bind<IVideoMultiplierEventsListener>().To<VideoMultiplierEventsEmitter>().AsSingle();
        Container.Bind<IVideoMultiplierDataService>().To<VideoMultiplierDataService>().AsSingle();
        Container.Bind<IBonusModifierProvider>().WithId(BuildingsConstants.OUTPUT_AMOUNT_VIDEO_X2_MODIFIER_ID).To<OutputAmountVideoMultiplierModifierProvider>().AsSingle();
        Container.BindInterfacesAndSelfTo<VideoMultiplierGameUseCases>().AsSingle();
        Container.Bind<VideoMultiplierShortcuts>().AsSingle();
        Container.BindGameSystem<IVideoMultiplierGameService>();
        Container.BindSaveSection<VideoMultipliersSaveSection>();
    }
}
