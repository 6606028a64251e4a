/*
 * Makes one ArtifactsSystem answer for the artifacts, their persistence and their game-loop steps.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.Artifacts.Services;

namespace Duskwold.Modules.Artifacts.Installer;

/// <summary>Binds the weekly event's artifacts.</summary>
[SceneInstaller(820)]
public sealed class ArtifactsModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        // These contracts must share a single instance: flags restored through persistence have to
        // be the ones the game reads.
        Container.BindInterfacesAndSelfTo<ArtifactsSystem>().AsSingle();
        Container.BindGameSystem<IArtifactsGameService>();
    }
}
