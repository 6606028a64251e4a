using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>
/// Where a scene's enter tasks take the start-up tasks its features contribute (<see cref="SceneTaskBindings.BindSceneTask{T}"/>):
/// the scene's own task that each slot follows, and the start of play that the <see cref="SceneTaskSlot.BeforePlay"/>
/// chain comes before. As a scene component that installs, it runs once the scene's installers have bound everything
/// and before the scene's objects are injected, so the tasks it adds are injected like the scene's own.
/// </summary>
public sealed class SceneTaskJoints : SceneComponent, IInstaller
{
    public TaskManager? set;
    /// <summary>The task the <see cref="SceneTaskSlot.Entered"/> tasks wait for (the scene's context set).</summary>
    public Task? entered;
    /// <summary>The task the <see cref="SceneTaskSlot.Loaded"/> tasks wait for (the save pushed into the modules).</summary>
    public Task? loaded;
    /// <summary>The last of the scene's own tasks before play (the welcome back); play waits for it.</summary>
    public Task? beforePlay;
    /// <summary>The scene's own task the chain of <see cref="SceneTaskSlot.BeforePlay"/> comes before; the start of
    /// play when the scene has none of its own between.</summary>
    public Task? afterBeforePlay;
    /// <summary>The start of play: after <see cref="beforePlay"/> until the chain of <see cref="SceneTaskSlot.BeforePlay"/> comes between.</summary>
    public Task? play;

    public void InstallBindings(DiContainer container)
    {
        if (set == null || entered == null || loaded == null || beforePlay == null || play == null)
        {
            throw new InvalidOperationException($"{nameof(SceneTaskJoints)} on {SceneObject.Name} has no set or misses one of its joints");
        }
        var lastBeforePlay = beforePlay;
        foreach (var contribution in container.ResolveAll<SceneTaskContribution>())
        {
            switch (contribution.Slot)
            {
                case SceneTaskSlot.Entered:
                    contribution.AddTo(set, entered);
                    break;
                case SceneTaskSlot.Loaded:
                    contribution.AddTo(set, loaded);
                    break;
                case SceneTaskSlot.BeforePlay:
                    lastBeforePlay = contribution.AddTo(set, lastBeforePlay);
                    break;
                case SceneTaskSlot.Playing:
                    contribution.AddTo(set, play);
                    break;
            }
        }
        var next = afterBeforePlay ?? play;
        var index = next.dependencies.IndexOf(beforePlay);
        if (index < 0)
        {
            throw new InvalidOperationException($"{next} does not wait for {beforePlay}, so the tasks before play have no place");
        }
        next.dependencies[index] = lastBeforePlay;
    }
}
