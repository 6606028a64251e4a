using System.Collections;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel.Scenes;

/// <summary>Loads a scene by its model in one of the four load types and keeps the model's load progress up to date.</summary>
public static class SceneLoad
{
    public const int AsyncPollMilliseconds = 50;

    /// <summary>Frame routine: the kernel's loader.</summary>
    public static IEnumerator LoadScene(SceneLoader scenes, SceneModel scene)
    {
        scene.loadProgress = 0;
        if (ModeOf(scene) is { } mode)
        {
            if (InBackground(mode))
            {
                yield return LoadSceneAsync(scenes, scene, mode);
            }
            else
            {
                LoadScene(scenes, scene, mode);
            }
        }

        scene.loadProgress = 1;
    }

    /// <summary>Asks the engine to load the scene at once, as single or additive.</summary>
    public static void LoadScene(SceneLoader scenes, SceneModel scene, SceneLoadType mode) => scenes.LoadScene(scene.sceneName, mode);

    /// <summary>Frame routine of a background load that copies the engine's progress into the model each frame.</summary>
    public static IEnumerator LoadSceneAsync(SceneLoader scenes, SceneModel scene, SceneLoadType mode)
    {
        var operation = scenes.LoadScene(scene.sceneName, mode);
        if (operation == null)
        {
            yield break;
        }

        while (!operation.IsDone)
        {
            yield return null;
            scene.loadProgress = operation.Progress;
        }
    }

    /// <summary>Awaitable form of <see cref="LoadScene(SceneLoader, SceneModel)"/>.</summary>
    public static async System.Threading.Tasks.Task LoadSceneAsync(SceneLoader scenes, EngineDelay delay, SceneModel scene, CancellationToken token)
    {
        scene.loadProgress = 0;
        if (ModeOf(scene) is { } mode)
        {
            if (InBackground(mode))
            {
                await LoadSceneAsync(scenes, delay, scene, mode, token);
            }
            else
            {
                LoadScene(scenes, scene, mode);
            }
        }

        scene.loadProgress = 1;
    }

    /// <summary>Awaitable background load polled every 50 ms; cancellation ends the wait normally while the engine's load goes on.</summary>
    public static async System.Threading.Tasks.Task LoadSceneAsync(SceneLoader scenes, EngineDelay delay, SceneModel scene, SceneLoadType mode, CancellationToken token)
    {
        var operation = scenes.LoadScene(scene.sceneName, mode);
        while (operation is { IsDone: false })
        {
            if (!await delay.Milliseconds(AsyncPollMilliseconds, token))
            {
                return;
            }

            scene.loadProgress = operation.Progress;
        }
    }

    /// <summary>The engine's mode for the model's load type; none for a value the type does not name, which loads
    /// nothing (the engine would otherwise take it for a background load).</summary>
    private static SceneLoadType? ModeOf(SceneModel scene) => scene.loadType switch
    {
        SceneModel.LOAD_TYPE.SYNC => SceneLoadType.SYNC,
        SceneModel.LOAD_TYPE.ADDITIVE_SYNC => SceneLoadType.ADDITIVE_SYNC,
        SceneModel.LOAD_TYPE.ASYNC => SceneLoadType.ASYNC,
        SceneModel.LOAD_TYPE.ADDITIVE_ASYNC => SceneLoadType.ADDITIVE_ASYNC,
        _ => null,
    };

    private static bool InBackground(SceneLoadType mode) => mode is SceneLoadType.ASYNC or SceneLoadType.ADDITIVE_ASYNC;
}
