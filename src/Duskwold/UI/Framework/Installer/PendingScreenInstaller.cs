using Duskwold.Engine;
using Duskwold.Engine.Injection;

namespace Duskwold.UI.Framework.Installer;

/// <summary>
/// The installer of a screen subsystem that is not built yet: it holds the subsystem's place in the list of screens,
/// binds the stand-ins of the screen ports its screens will implement (<see cref="InstallStandIns"/>) and says in one
/// log line each time it runs that nothing else is there. Building the subsystem replaces the body of this installer
/// in its own folder.
/// </summary>
public abstract class PendingScreenInstaller(string screens) : ScreenInstaller
{
    public string Screens => screens;

    public sealed override void InstallViews(DiContainer container)
    {
        if (container.TryResolve<Log>(out var log))
        {
            log.Info($"#StandIn# {GetType().Name}: {screens} are not built yet");
        }
        InstallStandIns(container);
    }

    /// <summary>The stand-ins of the ports the subsystem's screens will implement; none by default.</summary>
    protected virtual void InstallStandIns(DiContainer container)
    {
    }
}
