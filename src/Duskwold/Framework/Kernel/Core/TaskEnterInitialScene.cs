using System.Collections;

namespace Duskwold.Framework.Kernel.Core;

/// <summary>Enters the start-up scene once no main change is running, and completes when that change has ended.</summary>
public sealed class TaskEnterInitialScene : KernelTask
{
    protected override void DoStart() => StartRoutine(EnterInitialScene());

    private IEnumerator EnterInitialScene()
    {
        var scene = kernel.settings?.GetSceneById(kernel.settings.initialSceneId);
        while (kernel.changingMainScene)
        {
            yield return null;
        }

        kernel.EnterScene(scene, null);
        while (kernel.changingMainScene)
        {
            yield return null;
        }

        Complete();
    }
}
