using Duskwold.Framework.Kernel.Core;

namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>
/// One feature's start-up work in its scene: a task, or a chain of tasks each after the one before, at a slot of the
/// scene's enter tasks. Bound by <see cref="SceneTaskBindings.BindSceneTask{T}"/>; <see cref="SceneTaskJoints"/> adds
/// it to the scene.
/// </summary>
public sealed class SceneTaskContribution
{
    private readonly List<(string Name, Func<TaskManager, Task[], Task> Add)> _chain = [];

    internal SceneTaskContribution(SceneTaskSlot slot) => Slot = slot;

    public SceneTaskSlot Slot { get; }

    /// <summary>Adds another task after the last one of the chain.</summary>
    public SceneTaskContribution Then<T>() where T : Task, new()
    {
        _chain.Add((typeof(T).Name, (set, after) => KernelInstaller.AddTask<T>(set, typeof(T).Name, true, after)));
        return this;
    }

    /// <summary>Adds the chain to the set after <paramref name="after"/>; returns the last task.</summary>
    internal Task AddTo(TaskManager set, Task after)
    {
        var last = after;
        foreach (var (_, add) in _chain)
        {
            last = add(set, [last]);
        }
        return last;
    }
}
