using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Framework.Kernel.Scenes;

/// <summary>Records the scene context's container as the current one.</summary>
public sealed class TaskSetSceneContext : Task
{
    /// <summary>The scene whose context to record; the task's own scene when not set.</summary>
    public Scene? sceneContext;

    [Inject] private InjectionSystem _injection = null!;

    protected override void DoStart()
    {
        _injection.UpdateContext((sceneContext ?? SceneObject.Scene)?.Container);
        Complete();
    }
}
