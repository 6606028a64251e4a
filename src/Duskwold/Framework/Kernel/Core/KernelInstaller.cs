using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Json;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Framework.Kernel.Tasks;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Framework.Kernel.Core;

/// <summary>
/// The app-wide installer of the kernel. The kernel, its task set, the restart manager with its two task sets,
/// and the loading screen the UI provides live under one root in the app-lifetime scene: a
/// single-mode load replaces every loaded scene, and the kernel must survive the changes it carries out. Their
/// bindings (bus, task settings, JSON system, kernel) are app-wide. Starting the app-wide context first injects
/// and wakes the root (so the bindings of every installer of that context are there), then initialises the kernel,
/// which boots in the start-up scene once that scene is active.
/// </summary>
public sealed class KernelInstaller : IInstaller
{
    private readonly TaskManagerSettings _taskSettings;
    private readonly Action<KernelInstaller>? _buildTaskSets;

    /// <param name="buildTaskSets">Fills the kernel, restart and inactivity task sets (scene data).</param>
    /// <param name="createLoadingScreen">Builds the loading screen under the kernel's root; none when not given.</param>
    public KernelInstaller(KernelSettings settings, TaskManagerSettings taskSettings, Action<KernelInstaller>? buildTaskSets = null,
        Func<SceneObject, ILoadingScreen>? createLoadingScreen = null)
    {
        Settings = settings;
        _taskSettings = taskSettings;
        _buildTaskSets = buildTaskSets;
        Root = new SceneObject("Kernel");
        Kernel = new SceneObject("Kernel Tasks", Root).AddComponent<Kernel>();
        Kernel.settings = settings;
        Kernel.tasks = Kernel.SceneObject.AddComponent<TaskManager>();
        var restart = new SceneObject("RestartManager", Root);
        RestartManager = restart.AddComponent<RestartManager>();
        RestartManager.restartTasks = new SceneObject("Restart Tasks", restart).AddComponent<TaskManager>();
        RestartManager.inactivityTasks = new SceneObject("Inactivity Tasks", restart).AddComponent<TaskManager>();
        LoadingScreen = createLoadingScreen?.Invoke(Root);
        if (LoadingScreen != null)
        {
            LoadingScreen.ShowFinished += Kernel.MarksLoadingScreenAsShown;
        }
    }

    public KernelSettings Settings { get; }

    public SceneObject Root { get; }

    public Kernel Kernel { get; }

    public TaskManager KernelTasks => Kernel.tasks!;

    public RestartManager RestartManager { get; }

    public TaskManager RestartTasks => RestartManager.restartTasks!;

    public TaskManager InactivityTasks => RestartManager.inactivityTasks!;

    public ILoadingScreen? LoadingScreen { get; }

    public void InstallBindings(DiContainer container)
    {
        _buildTaskSets?.Invoke(this);
        container.Install(new DIMessageBusInstaller());
        container.Install(new DITaskManagerInstaller(_taskSettings));
        container.Install(new DIJsonInstaller());
        container.BindInterfacesTo<KernelRootActivator>().FromInstance(new KernelRootActivator(Root, container)).AsSingle();
        container.Install(new DIKernelInstaller(Settings, Kernel, RestartManager));
        if (LoadingScreen != null)
        {
            container.Bind<ILoadingScreen>().FromInstance(LoadingScreen).AsSingle();
        }

        container.BindInstance(new GameCancellationTokenSource(container.Resolve<AppLifecycle>())).AsSingle();
    }

    /// <summary>Installs the kernel into the engine's app-wide context, loads the start-up scene and starts the context.</summary>
    public static KernelInstaller Start(EngineLoop engine, KernelSettings settings, TaskManagerSettings taskSettings, Action<KernelInstaller>? buildTaskSets = null,
        Func<SceneObject, ILoadingScreen>? createLoadingScreen = null)
    {
        var installer = new KernelInstaller(settings, taskSettings, buildTaskSets, createLoadingScreen);
        engine.ProjectContainer.Install(installer);
        if (settings.GetSceneById(settings.initialSceneId) is { } initial)
        {
            engine.Scenes.LoadScene(initial.sceneName, SceneLoadType.SYNC);
        }

        engine.StartContext(engine.ProjectContainer);
        return installer;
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
