using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <summary>The timers' save section: the timers themselves are the framework's, which knows no save document.</summary>
[SceneInstaller(880)]
public sealed class TimersSaveInstaller : Installer
{
    public override void InstallBindings() => Container.BindSaveSection<TimersSaveSection>();
}
