using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Game.Loop;

namespace Duskwold.Game.Composition;

/// <summary>
/// Binds the game scene's one <see cref="GameSystem"/> component as an instance. A scene that holds none, or more
/// than one, is a scene-data fault: it is logged and nothing is bound, so the scene's load fails on the first task
/// that needs the game system instead of driving the wrong one. A context with no scene (the game scene's binding
/// installers run ahead into a context of their own) has no game system to bind.
/// </summary>
public sealed class DuskwoldGameDomainInstaller : Installer
{
    public override void InstallBindings()
    {
        if (!Container.TryResolve<Scene>(out var scene))
        {
            return;
        }
        var systems = scene.GetComponents<GameSystem>(includeInactive: true);
        if (systems.Count == 1)
        {
            Container.BindInstance(systems[0]);
            return;
        }
        if (Container.TryResolve<Log>(out var log))
            log.Error($"#Kernel# the game scene must hold exactly one GameSystem, it holds {systems.Count}");
    }
}
