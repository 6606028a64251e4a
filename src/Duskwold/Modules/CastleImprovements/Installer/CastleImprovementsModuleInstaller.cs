/*
 * Registers the research services as single instances, so the levels and the pending refund each
 * live in one place. The save section and the game-loop binding work through interfaces of the
 * system rather than its class.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.CastleImprovements.Persistence;
using Duskwold.Modules.CastleImprovements.Services;
using Duskwold.Server.Save;

namespace Duskwold.Modules.CastleImprovements.Installer;

/// <summary>Binds the castle's research, the first of the castle's bonus sources.</summary>
[SceneInstaller(140)]
public sealed class CastleImprovementsModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<CastleImprovementsRepository>().AsSingle();
        Container.Bind<ICastleImprovementsCompensationService>().To<CastleImprovementsCompensationService>().AsSingle();
        // Exposes the one instance under its interfaces too, among them
        // ICastleImprovementsPersistenceService, which the save section injects.
        Container.BindInterfacesAndSelfTo<CastleImprovementsSystem>().AsSingle();
        Container.BindGameSystem<ICastleImprovementsGameService>();
        Container.BindSaveSection<CastleImprovementsSaveSection>();
    }
}
