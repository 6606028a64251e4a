/*
 * Maps IProgressGoalsSystem to a single ProgressGoalsSystem when ProgressGoalsModuleInstaller
 * installs it into its container.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Server.Progress;

/// <summary>Binds the progress reports service.</summary>
public class ProgressGoalsDomainInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<IProgressGoalsSystem>().To<ProgressGoalsSystem>().AsSingle();
}
