/*
 * Registers the advisors' repository, system and shortcuts as single instances, and ties the
 * system to the game loop. Sharing one system matters because it owns the bonus cache: the load
 * step must clear the same cache that the bonus readers use.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Modules.CastleRoomAdvisors.Persistence;
using Duskwold.Modules.CastleRoomAdvisors.Services;
using Duskwold.Modules.CastleRoomAdvisors.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.CastleRoomAdvisors.Installer;

/// <summary>Binds the room advisors, one of the castle's bonus sources.</summary>
[SceneInstaller(150)]
public sealed class CastleRoomAdvisorsModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<CastleRoomAdvisorsRepository>().AsSingle();
        Container.BindInterfacesAndSelfTo<CastleRoomAdvisorsSystem>().AsSingle();
        Container.BindGameSystem<ICastleRoomAdvisorsGameService>();
        // Advisor levels are derived rather than saved, so this entry only adds the step that
        // clears the cache after loading.
        Container.BindSaveSection<AdvisorBonusCacheLoadStep>();
        Container.Bind<CastleRoomAdvisorsShortcuts>().AsSingle();
    }
}
