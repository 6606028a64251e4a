using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Jobs.Domain;
using Duskwold.Modules.Jobs.Services;

namespace Duskwold.Modules.Jobs.Installer;

/// <summary>
/// Binds, with a scene, the pool of job views: the scene's content gives the view templates and the object the
/// pooled views live under, both made from the scene's container when the pool is first asked for.
/// </summary>
public sealed class JobsModuleInstaller(Func<DiContainer, IReadOnlyList<JobViewTemplate>> viewTemplates, Func<DiContainer, SceneObject> viewsContainer)
    : IInstaller
{
    public void InstallBindings(DiContainer container) =>
        container.Bind<IJobViewsPool>().FromMethod(c => new JobViewsPool(viewTemplates(c), viewsContainer(c), c.Resolve<Log>())).AsSingle();
}
