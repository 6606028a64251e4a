using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Scenes;

namespace Duskwold.Framework.Kernel.Core;

/// <summary>
/// Asks the kernel to enter a scene (by name when one is given, else by id) and completes at once, without
/// waiting for the change. The change runs behind the loading screen when the scene data asks for it.
/// </summary>
public sealed class TaskEnterScene : KernelTask
{
    public int sceneId;
    public string sceneName = string.Empty;
    public bool showLoadingScreen;

    [Inject(Optional = true)] private ILoadingScreen? _loadingScreen = null;

    protected override void DoStart()
    {
        var screen = showLoadingScreen ? _loadingScreen : null;
        if (string.IsNullOrEmpty(sceneName))
        {
            kernel.EnterScene(sceneId, screen);
        }
        else
        {
            kernel.EnterScene(kernel.settings?.GetSceneByName(sceneName), screen);
        }

        Complete();
    }
}
