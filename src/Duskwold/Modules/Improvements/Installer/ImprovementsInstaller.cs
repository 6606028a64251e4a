using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Improvements.Persistence;
using Duskwold.Modules.Improvements.Services;
using Duskwold.Modules.Improvements.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Improvements.Installer;

/// <summary>Binds the building improvements, their city record part and the document's permanent levels. The lock
/// port is bound by the requirements, which judge it.</summary>
[SceneInstaller(610)]
public sealed class ImprovementsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<ImprovementsSystem>().AsSingle();
        container.Bind<IImprovementsRepository>().To<ImprovementsRepository>().AsSingle();
        container.Bind<IImprovementsEventsListener>().To<ImprovementsEventsEmitter>().AsSingle();
        container.BindInterfacesAndSelfTo<ImprovementsGameUseCases>().AsSingle();
        container.BindGameSystem<IImprovementsGameService>();
        container.BindCityRecordPart<ImprovementsCityRecordPart>();
        container.BindSaveSection<GlobalImprovementsSaveSection>();
    }
}
