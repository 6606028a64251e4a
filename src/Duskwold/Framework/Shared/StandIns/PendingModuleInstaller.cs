using Duskwold.Engine;
using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Shared;

/// <summary>
/// The installer of a module that is not built yet and offers no port the game calls: it holds the module's place
/// in the root installer's order, binds nothing and says so in one log line each time it runs.
/// </summary>
public abstract class PendingModuleInstaller(string module) : Installer
{
    public string Module => module;

    public override void InstallBindings()
    {
        if (Container.TryResolve<Log>(out var log))
            log.Info($"#StandIn# {GetType().Name}: {module} is not built yet, so it binds nothing");
    }
}
