using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Modules.Jobs.Installer;

namespace Duskwold.Content.Buildings.Indicators;

/// <summary>
/// Binds, with the game scene, the pool of the indicators over the buildings and the job views (the build job's bar).
/// The buildings' view of the screens is the building screens' to bind.
/// </summary>
public sealed class BuildingIndicatorsInstaller : IInstaller
{
    public const string JobViewsContainerName = "JobViews";

    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<BuildingWorldIndicatorsPool>().AsSingle();
        container.Install(new JobsModuleInstaller(c => JobViewTemplates.All(c.Resolve<WorldSystems>()), c =>
        {
            var root = new SceneObject(JobViewsContainerName);
            c.Resolve<Scene>().AddRoot(root);
            return root;
        }));
    }
}
