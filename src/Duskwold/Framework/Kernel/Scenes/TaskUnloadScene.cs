/*
 * Completes at once when the named scene is not loaded; otherwise a routine polls the engine's
 * unload each frame until it is done.
 */
using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Engine.Scenes;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Framework.Kernel.Scenes;

/// <summary>Unloads a scene loaded beside others, then cleans memory up after the frame.</summary>
public sealed class TaskUnloadScene : Task
{
    public string sceneName = string.Empty;

    [Inject] private SceneLoader _scenes = null!;

    protected override void DoStart()
    {
        if (!_scenes.IsLoaded(sceneName))
        {
            Complete();
            return;
        }

        StartRoutine(Unload());
    }

    private IEnumerator Unload()
    {
        var operation = _scenes.UnloadScene(sceneName);
        // A null operation leaves nothing to wait for, so the task goes straight on to completion.
        while (operation is { IsDone: false })
        {
            yield return null;
        }

        // Runs as a routine of its own, so completion does not wait for the end of the frame and
        // the collection.
        StartRoutine(MemoryCleanUp());
        Complete();
    }

    private static IEnumerator MemoryCleanUp()
    {
        yield return WaitForEndOfFrame.Instance;
        GC.Collect();
    }
}
