using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.FrameworkTasks;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Platform.Analytics;
using Duskwold.Platform.Consent;
using Duskwold.Server.Calls;
using Duskwold.Server.Session;
using Duskwold.Game.Scenes;
using Duskwold.Game.StartUp;
using Duskwold.UI.Screens.Splash.Tasks;
using Duskwold.UI.Screens.Splash.Views;

namespace Duskwold.Content.Scenes;

/// <summary>
/// Scene data of the start-up: the scenes the kernel knows, the kernel's own task set, the restart set and the
/// start-up scene's controller with its enter tasks, which lead on to the game scene behind the loading screen.
/// </summary>
public static class StartupContent
{
    public const string StartupSceneName = "Startup";
    public const int StartupSceneId = 0;
    public const string StartupControllerName = "StartupController";
    public const string GameSceneName = "Duskwold - Game";
    public const int GameSceneId = 1;
    public const string GameControllerName = "GameSceneController";
    public const int CastleSceneId = 2;
    public const string CastleControllerName = "CastleSceneController";
    public const int BattleSceneId = 3;
    public const string BattleControllerName = "BattleSceneController";

    public static KernelSettings CreateKernelSettings() => new()
    {
        initialSceneId = StartupSceneId,
        scenes =
        [
            new SceneModel { sceneName = StartupSceneName, id = StartupSceneId, sceneControllerName = StartupControllerName, loadType = SceneModel.LOAD_TYPE.SYNC },
            new SceneModel { sceneName = GameSceneName, id = GameSceneId, sceneControllerName = GameControllerName, loadType = SceneModel.LOAD_TYPE.ASYNC },
            new SceneModel { sceneName = GameScenesConstants.CastleSceneName, id = CastleSceneId, sceneControllerName = CastleControllerName, loadType = SceneModel.LOAD_TYPE.ADDITIVE_ASYNC },
            new SceneModel { sceneName = GameScenesConstants.BattleSceneName, id = BattleSceneId, sceneControllerName = BattleControllerName, loadType = SceneModel.LOAD_TYPE.ADDITIVE_ASYNC },
        ],
    };

    public static KernelInstaller CreateKernelInstaller() =>
        new(CreateKernelSettings(), new TaskManagerSettings(), BuildKernelTaskSets, SplashScreen.Create);

    /// <summary>
    /// The kernel's own set fixes the language and culture, asks for advertising consent, gives the attribution the
    /// progress goal the local save names, starts the analytics and the attribution service and takes the tracking step. The restart set drops the server calls still queued or in
    /// flight (their replies would land in the scene being left, under the session being replaced) and stops the
    /// kernel, then goes back to the start-up scene and starts the kernel again. The inactivity set stays empty.
    /// </summary>
    public static void BuildKernelTaskSets(KernelInstaller kernel)
    {
        KernelInstaller.AddTask<TaskInitLocale>(kernel.KernelTasks, "TaskInitLocale");
        KernelInstaller.AddTask<TaskConsentForm>(kernel.KernelTasks, "TaskConsentForm");
        KernelInstaller.AddTask<TaskSetPreloadProgressCollector>(kernel.KernelTasks, nameof(TaskSetPreloadProgressCollector));
        KernelInstaller.AddTask<TaskInitAnalytics>(kernel.KernelTasks, "TaskInitAnalytics");
        KernelInstaller.AddTask<TaskStartAttributionAnalytics>(kernel.KernelTasks, "TaskStartAttributionAnalytics");
        KernelInstaller.AddTask<TaskAdvertisingTracking>(kernel.KernelTasks, "TaskAdvertisingTracking");
        var stopCalls = KernelInstaller.AddTask<TaskStopWebCallEngine>(kernel.RestartTasks, "TaskStopWebCallEngine");
        var stop = KernelInstaller.AddTask<TaskStopKernel>(kernel.RestartTasks, "TaskStopKernel");
        var enter = KernelInstaller.AddTask<TaskEnterInitialScene>(kernel.RestartTasks, "TaskEnterInitialScene", true, stopCalls, stop);
        KernelInstaller.AddTask<TaskStartKernel>(kernel.RestartTasks, "TaskStartKernel", true, enter);
    }

    /// <summary>The start-up scene: its controller's enter tasks show the splash screen and end by entering the game scene behind it.</summary>
    public static void BuildStartupScene(Scene scene) => BuildStartupScene(scene, _ => []);

    /// <param name="beforeTheGame">
    /// Adds the enter tasks that must complete before the game scene is entered (the login); once they have, the
    /// crash reporter also gets the player's id.
    /// </param>
    public static void BuildStartupScene(Scene scene, Func<TaskManager, Duskwold.Framework.Kernel.Tasks.Task[]> beforeTheGame)
    {
        var root = scene.CreateRoot(StartupControllerName);
        var controller = root.AddComponent<SceneController>();
        controller.enterTasks = new SceneObject("Enter Tasks", root).AddComponent<TaskManager>();
        controller.exitTasks = new SceneObject("Exit Tasks", root).AddComponent<TaskManager>();
        KernelInstaller.AddTask<TaskRefreshSplashScreen>(controller.enterTasks, nameof(TaskRefreshSplashScreen));
        var first = beforeTheGame(controller.enterTasks);
        if (first.Length > 0)
        {
            KernelInstaller.AddTask<TaskSetCrashReportUserId>(controller.enterTasks, "TaskSetCrashReportUserId", true, first);
        }

        var enterGame = KernelInstaller.AddTask<TaskEnterScene>(controller.enterTasks, "TaskEnterGameScene", true, first);
        enterGame.sceneId = GameSceneId;
        enterGame.showLoadingScreen = true;
    }
}
