using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Json;
using Duskwold.Platform.Notifications;
using Duskwold.UI.Framework;

namespace Duskwold.Framework.Kernel;

/// <summary>
/// Brings the kernel up. The kernel, its task set, the restart manager with its two task sets, the loading screen
/// and the local-notification service live under one root in the app-lifetime scene: a single-mode load replaces
/// every loaded scene, and the kernel must survive the changes it carries out. Their bindings (bus, task settings,
/// JSON system, kernel) are app-wide. The start-up scene is loaded as the active scene, then the app-wide context
/// starts, which initialises the kernel.
/// </summary>
public sealed class KernelHost
{
    private KernelHost(EngineLoop engine, KernelSettings settings)
    {
        Engine = engine;
        Settings = settings;
        Root = new SceneObject("Kernel");
        Kernel = new SceneObject("Kernel Tasks", Root).AddComponent<Kernel>();
        Kernel.settings = settings;
        Kernel.tasks = Kernel.SceneObject.AddComponent<TaskManager>();
        var restart = new SceneObject("RestartManager", Root);
        RestartManager = restart.AddComponent<RestartManager>();
        RestartManager.restartTasks = new SceneObject("Restart Tasks", restart).AddComponent<TaskManager>();
        RestartManager.inactivityTasks = new SceneObject("Inactivity Tasks", restart).AddComponent<TaskManager>();
        LoadingScreen = new SceneObject("LoadingScreen", Root).AddComponent<LoadingScreen>();
        LoadingScreen.Kernel = Kernel;
        LocalNotifications = new SceneObject("LocalPushNotificationApi", Root).AddComponent<LocalPushNotificationApi>();
    }

    public EngineLoop Engine { get; }

    public KernelSettings Settings { get; }

    public SceneObject Root { get; }

    public Kernel Kernel { get; }

    public TaskManager KernelTasks => Kernel.tasks!;

    public RestartManager RestartManager { get; }

    public TaskManager RestartTasks => RestartManager.restartTasks!;

    public TaskManager InactivityTasks => RestartManager.inactivityTasks!;

    public LoadingScreen LoadingScreen { get; }

    public LocalPushNotificationApi LocalNotifications { get; }

    /// <summary>
    /// Builds the kernel's objects, lets <paramref name="buildTaskSets"/> fill the kernel, restart and inactivity
    /// task sets (scene data), installs the app-wide bindings, loads the start-up scene and starts the kernel.
    /// </summary>
    public static KernelHost Start(EngineLoop engine, KernelSettings settings, TaskManagerSettings taskSettings, Action<KernelHost>? buildTaskSets = null)
    {
        var host = new KernelHost(engine, settings);
        buildTaskSets?.Invoke(host);
        var container = engine.ProjectContainer;
        container.Install(new DIMessageBusInstaller());
        container.Install(new DITaskManagerInstaller(taskSettings));
        container.Install(new DIJsonInstaller());
        container.Install(new DIKernelInstaller(settings, host.Kernel, host.RestartManager, host.LocalNotifications));
        container.InjectHierarchy(host.Root);
        engine.Scenes.MakePersistent(host.Root);
        GameCancellationTokenSource.RunOnStart(engine.Application);
        if (settings.GetSceneById(settings.initialSceneId) is { } initial)
        {
            engine.Scenes.LoadScene(initial.sceneName, SceneLoadType.SYNC);
        }

        engine.StartContext(container);
        return host;
    }

    /// <summary>Adds a task of type <typeparamref name="T"/> on its own object under the set's object, after the given dependencies.</summary>
    public static T AddTask<T>(TaskManager set, string name, bool isBoot = true, params Task[] dependencies) where T : Task, new()
    {
        var task = new SceneObject(name, set.SceneObject).AddComponent<T>();
        task.isBoot = isBoot;
        task.dependencies.AddRange(dependencies);
        set.tasks.Add(task);
        return task;
    }
}
