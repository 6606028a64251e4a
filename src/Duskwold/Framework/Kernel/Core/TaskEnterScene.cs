namespace Duskwold.Framework.Kernel;

/// <summary>Asks the kernel to enter a scene (by name when one is given, else by id) and completes at once.</summary>
public sealed class TaskEnterScene : KernelTask
{
    public int sceneId;
    public string sceneName = string.Empty;

    protected override void DoStart()
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            kernel.EnterScene(sceneId, null);
        }
        else
        {
            kernel.EnterScene(kernel.settings?.GetSceneByName(sceneName), null);
        }

        Complete();
    }
}
