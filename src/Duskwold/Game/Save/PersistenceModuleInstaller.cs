using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Engine.Injection;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <summary>The game's save document: its save pipeline, generator and loader, and the sections the features bound.</summary>
[SceneInstaller(50)]
public sealed class PersistenceModuleInstaller : Installer
{
    public override void InstallBindings()
    {
        // The game's settings may bind their own values; the defaults hold otherwise.
        if (!Container.HasBinding<SaveSettings>())
            Container.BindInstance(new SaveSettings()).AsSingle();
        Container.Install(new SaveCoreInstaller<DuskwoldGamePersistentModel>());
        Container.BindInterfacesAndSelfTo<DuskwoldPersistentModelGeneratorService>().AsSingle();
        Container.BindInterfacesAndSelfTo<SaveDocumentWarmUp>().AsSingle();
        Container.BindContextSystem<SaveDocumentWarmUp>();
        Container.Bind<DuskwoldSaveSections>().AsSingle();
        Container.Bind<IRotatingEventSavedCity>().To<RotatingEventSavedCity>().AsSingle();
        Container.Bind<DuskwoldPersistentModelLoadService>().AsSingle();
    }
}
