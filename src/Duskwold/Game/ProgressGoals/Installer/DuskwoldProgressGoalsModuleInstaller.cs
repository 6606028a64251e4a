using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Game.ProgressGoals.Domain;
using Duskwold.Game.ProgressGoals.Services;
using Duskwold.Server.Save;

namespace Duskwold.Game.ProgressGoals.Installer;

/// <summary>Binds the progress goals' extra data (also the city snapshot a completed city's goal carries) and the new
/// player's start goal.</summary>
[SceneInstaller(660)]
public sealed class DuskwoldProgressGoalsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesTo<ProgressGoalsExtraDataService>().AsSingle();
        container.BindGameSystem<IProgressGoalsExtraDataService>();
        container.Bind<IProgressGoalsExternalDataService>().To<ProgressGoalsExternalDataService>().AsSingle();
        container.Bind<ISaveProgressGoalService>().To<SaveProgressGoalService>().AsSingle();
    }
}
