using System.Collections;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel;

/// <summary>Loads a scene by its model in one of the four load types and keeps the model's load progress up to date.</summary>
public static class SceneLoad
{
    public const int AsyncPollMilliseconds = 50;

    /// <summary>Frame routine: the kernel's loader.</summary>
    public static IEnumerator LoadScene(SceneLoader scenes, SceneModel scene)
    {
        scene.loadProgress = 0;
        switch (scene.loadType)
        {
            case SceneModel.LOAD_TYPE.SYNC:
                LoadScene(scenes, scene, SceneLoadType.SYNC);
                break;
            case SceneModel.LOAD_TYPE.ADDITIVE_SYNC:
                LoadScene(scenes, scene, SceneLoadType.ADDITIVE_SYNC);
                break;
            case SceneModel.LOAD_TYPE.ASYNC:
                yield return LoadSceneAsync(scenes, scene, SceneLoadType.ASYNC);
                break;
            case SceneModel.LOAD_TYPE.ADDITIVE_ASYNC:
                yield return LoadSceneAsync(scenes, scene, SceneLoadType.ADDITIVE_ASYNC);
                break;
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
        switch (scene.loadType)
        {
            case SceneModel.LOAD_TYPE.SYNC:
                LoadScene(scenes, scene, SceneLoadType.SYNC);
                break;
            case SceneModel.LOAD_TYPE.ADDITIVE_SYNC:
                LoadScene(scenes, scene, SceneLoadType.ADDITIVE_SYNC);
                break;
            case SceneModel.LOAD_TYPE.ASYNC:
                await LoadSceneAsync(scenes, delay, scene, SceneLoadType.ASYNC, token);
                break;
            case SceneModel.LOAD_TYPE.ADDITIVE_ASYNC:
                await LoadSceneAsync(scenes, delay, scene, SceneLoadType.ADDITIVE_ASYNC, token);
                break;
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
}
