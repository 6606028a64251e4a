using System.Collections;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.Framework.Kernel.Core;

/// <summary>
/// Starts the app and carries out every main scene change: exit the old scene's controller, load the new scene,
/// enter its controller, optionally behind a loading screen. Scenes added beside the current one without a
/// controller are just loaded. Its own start-up task set runs first; once its boot tasks are done the current
/// scene's controller is entered.
/// </summary>
public sealed class Kernel : SceneComponent, IInitializable
{
    public const int FRAME_RATE = 60;

    /// <summary>
    /// The frame rate while a main scene change exits the old scene and loads the new one. Its steps each wait for a next frame in which they have little
    /// or nothing to do (the loading screen's show, the exit, the background load's build and going live), so its
    /// frames come sooner and the change ends sooner; a wait measured in time (a task set's poll) lasts as long as at
    /// <see cref="FRAME_RATE"/>, over more frames.
    /// </summary>
    public const int SCENE_CHANGE_FRAME_RATE = 240;

    /// <summary>Logged, with the scene's name and a full stop, once a main scene change has loaded the new scene: its first frame.</summary>
    public const string LoadedSceneLine = "#Kernel# Loaded the scene ";

    public TaskManager? tasks;
    public KernelSettings? settings;

    [Inject] private EngineLoop _engine = null!;
    [Inject] private SceneLoader _scenes = null!;

    private Routine? _sceneChange;
    private Routine? _boot;
    private bool _hasLoadingScreenFinishedShowing;
    private Duskwold.Engine.Log? _log;
    private bool _initialized;

    public SceneModel? currentScene { get; private set; }

    public SceneModel? previousScene { get; private set; }

    public bool changingMainScene { get; private set; }

    public bool enterMainSceneLocked { get; private set; }

    /// <summary>
    /// The engine log is on, and of the framework's lines only errors reach it. The engine's own level stays as
    /// the app set it, so the app's and the engine's lines are not lost.
    /// </summary>
    [Inject]
    public void InjectEngine(Duskwold.Engine.Log log)
    {
        log.Enabled = true;
        _log = log;
        // Every warning reaches the player's console; the framework's info lines are detail, shown at the debug level.
        FrameworkLog.WriteTo(log);
    }

    /// <summary>
    /// Runs once per kernel. When the app-wide context starts before the start-up scene is loaded, the kernel waits
    /// for the engine's first active scene, whose name tells the current scene.
    /// </summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        _engine.TargetFrameRate = FRAME_RATE;
        StartRoutine(InitializeOnActiveScene());
    }

    public void StartTasks()
    {
        FrameworkLog.Info("#Kernel# Kernel initialized. Start tasks can now be started.");
        _boot = StartRoutine(Boot());
    }

    public void StopTasks()
    {
        StopRoutine(_boot);
        tasks?.StopTasks();
        if (currentScene?.SceneControllerIn(_scenes) is { } controller)
        {
            controller.StopTasks();
        }
    }

    public void EnterScene(int id, ILoadingScreen? loadingScreen)
    {
        var model = settings?.GetSceneById(id);
        if (model == null)
        {
            FrameworkLog.Error("The scene doesn't exist, id: " + id);
            return;
        }

        EnterScene(model, loadingScreen);
    }

    public void EnterScene(SceneModel? sceneModel, ILoadingScreen? loadingScreen)
    {
        if (sceneModel == null)
        {
            FrameworkLog.Error("Trying to enter a new scene but the scene model is null.");
            return;
        }

        if (string.IsNullOrEmpty(sceneModel.sceneControllerName) && sceneModel.isAdditive)
        {
            StartRoutine(SceneLoad.LoadScene(_scenes, sceneModel));
            return;
        }

        if (enterMainSceneLocked)
        {
            FrameworkLog.Error("EnterScene ignored, already changing scene");
            return;
        }

        StopRoutine(_sceneChange);
        _sceneChange = StartRoutine(ChangeScene(sceneModel, loadingScreen));
    }

    public void MarksLoadingScreenAsShown() => _hasLoadingScreenFinishedShowing = true;

    private IEnumerator InitializeOnActiveScene()
    {
        while (_scenes.ActiveScene == null)
        {
            yield return null;
        }

        currentScene = settings?.GetSceneByName(_scenes.ActiveScene.Name);
        if (currentScene == null)
        {
            FrameworkLog.Warning("The initial scene isn't defined in KernelSettings. Add it to fix the error.");
        }

        StartTasks();
    }

    private IEnumerator Boot()
    {
        FrameworkLog.Info("#Kernel# Starting kernel initial tasks.");
        tasks?.StartTasks();
        while (tasks is { bootCompleted: false })
        {
            yield return null;
        }

        var controller = currentScene?.SceneControllerIn(_scenes);
        if (controller == null)
        {
            var reason = currentScene == null ? "there is no current scene" : "the scene " + currentScene + " has no controller";
            FrameworkLog.Warning("Unable to enter current scene from kernel: " + reason);
            yield break;
        }

        controller.Enter();
    }

    private IEnumerator ChangeScene(SceneModel scene, ILoadingScreen? loadingScreen)
    {
        if (settings == null)
        {
            FrameworkLog.Error("Trying to enter a new scene but settings is null.");
            yield break;
        }

        previousScene = currentScene;
        changingMainScene = true;
        enterMainSceneLocked = true;
        if (previousScene != null)
        {
            previousScene.loadProgress = 0;
        }

        currentScene = scene;
        // Up to the new scene loaded; its enter tasks then run at the usual rate, as every scene's do.
        _engine.TargetFrameRate = SCENE_CHANGE_FRAME_RATE;
        try
        {
            yield return ShowLoadingScreen(loadingScreen);
            if (previousScene != null)
            {
                yield return ExitStep(previousScene);
            }

            yield return LoadStep(scene, loadingScreen);
        }
        finally
        {
            // Also when the change is stopped or fails part-way.
            _engine.TargetFrameRate = FRAME_RATE;
        }

        _log?.Info(LoadedSceneLine + scene.sceneName + ".");
        enterMainSceneLocked = false;
        yield return EnterStep(scene);
        _log?.Info("#Kernel# Entered the scene " + scene.sceneName + ".");
        yield return HideLoadingScreen(loadingScreen);
        scene.loadProgress = 0;
        changingMainScene = false;
    }

    private IEnumerator ExitStep(SceneModel scene)
    {
        var controller = scene.SceneControllerIn(_scenes);
        if (controller == null)
        {
            FrameworkLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Trying to exit scene {0} but controller is null", scene.id));
            yield break;
        }

        yield return controller.ExitAndWait();
        yield return WaitForEndOfFrame.Instance;
        // The scene left behind is collected in the background: a blocking full collection here held the main
        // thread for tens of milliseconds while the next scene waited to load.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    private IEnumerator LoadStep(SceneModel scene, ILoadingScreen? loadingScreen)
    {
        if (_scenes.IsLoaded(scene.sceneName))
        {
            yield break;
        }

        scene.loadProgress = 0;
        StartRoutine(SceneLoad.LoadScene(_scenes, scene));
        while (scene.loadProgress < 1)
        {
            SetProgress(loadingScreen, Math.Clamp(scene.loadProgress, 0f, 1f));
            yield return WaitForEndOfFrame.Instance;
        }

        SetProgress(loadingScreen, 1);
    }

    private IEnumerator EnterStep(SceneModel scene)
    {
        if (scene.id == settings!.initialSceneId)
        {
            yield break;
        }

        var controller = scene.SceneControllerIn(_scenes);
        if (controller == null)
        {
            FrameworkLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unable to enter scene {0} because its controller is null", scene.id));
            yield break;
        }

        yield return controller.EnterAndWait();
        yield return WaitForEndOfFrame.Instance;
    }

    /// <summary>A screen still in its hide transition is first let finish, so the show is never refused and waited on for ever.</summary>
    private IEnumerator ShowLoadingScreen(ILoadingScreen? loadingScreen)
    {
        if (loadingScreen == null || loadingScreen.IsVisible)
        {
            yield break;
        }

        while (loadingScreen.IsTransitioning)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        if (!loadingScreen.IsVisible)
        {
            loadingScreen.Show();
        }

        while (!loadingScreen.IsVisible && !_hasLoadingScreenFinishedShowing)
        {
            yield return WaitForEndOfFrame.Instance;
        }
    }

    private IEnumerator HideLoadingScreen(ILoadingScreen? loadingScreen)
    {
        if (loadingScreen == null || !loadingScreen.IsVisible)
        {
            yield break;
        }

        loadingScreen.Hide();
        while (loadingScreen.IsVisible)
        {
            yield return null;
        }

        _hasLoadingScreenFinishedShowing = false;
    }

    private static void SetProgress(ILoadingScreen? loadingScreen, float progress)
    {
        if (loadingScreen != null)
        {
            loadingScreen.Progress = progress;
        }
    }
}
