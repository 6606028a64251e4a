using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;

namespace Duskwold.Server.Progress;

/// <summary>The progress-goals module as the game's root installer runs it, at its place in the module order.</summary>
[SceneInstaller(580)]
public class ProgressGoalsModuleInstaller : Installer
{
    public override void InstallBindings() => Container.Install(new ProgressGoalsDomainInstaller());
}
