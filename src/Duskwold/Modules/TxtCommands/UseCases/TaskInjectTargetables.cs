using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.TxtCommands.Views;

namespace Duskwold.Modules.TxtCommands.UseCases;

/// <summary>Once the scene is loaded: injects, and so registers, every active target in the loaded scenes. Targets
/// built later register when the container builds them.</summary>
public sealed class TaskInjectTargetables : Duskwold.Framework.Kernel.Tasks.Task
{
    [Inject] private DiContainer _container = null!;
    [Inject] private EngineLoop _engine = null!;

    protected override void DoStart()
    {
        foreach (var targetable in _engine.Scenes.FindObjectsOfType<Targetable>())
        {
            _container.Inject(targetable);
        }
        Complete();
    }
}
