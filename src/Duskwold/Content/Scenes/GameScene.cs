using Duskwold.Content.Castle;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Game.Composition;
using Duskwold.Game.Loop;
using Duskwold.Game.Save;
using Duskwold.Server.Save;
using Duskwold.UI.Screens;

namespace Duskwold.Content.Scenes;

/// <summary>
/// The game scene: its context holds every feature module (the root installer), the scene's world and the game's
/// screens, and its one game system drives them. Its own enter tasks read the save (local file or server copy),
/// initialise the game system, push the save into the modules while saves are held off, simulate the time away, show
/// the welcome back, start the music once the screens before play are up, then start play, which turns ticking and saving on, and save once; once play has started the
/// restart manager watches for inactivity. The features' own start-up
/// tasks (bound in their installers with <c>BindSceneTask</c>) join at the slots <see cref="SceneTaskJoints"/> marks:
/// as the scene is entered (the store), once the save is loaded, between the welcome back and play (the main screen), and once play has started (the
/// building views, the city's entry cinematic). Leaving the scene stops play, then disposes the game system (every
/// module's port, the UI first, the city last). Travelling leaves and re-enters the scene, which runs both sets again.
/// The installers that only bind (the screens' ports, the settings, the feature modules, the scene's own services)
/// can be run once per process ahead, on the thread pool while the login waits (<see cref="InstallBindingsAhead"/>),
/// into a context that is thrown away: the runtime's first-use work for their code (the generic look-ups of the
/// binding helpers over each bound type, the types' runtime objects, their code's references) is then done, and the
/// scene's load meets it done on the main thread. The load waits for that run before it builds, so the two never
/// run at once.
/// </summary>
public sealed class GameScene() : SceneDefinition(StartupContent.GameSceneName)
{
    public const string GameSystemName = "GameSystem";

    private static readonly Lazy<System.Threading.Tasks.Task> BindingsAhead = new(() => System.Threading.Tasks.Task.Run(() => InstallAhead()));

    /// <summary>Starts the run of the binding installers ahead, once per process; the task ends when it is done.</summary>
    public static System.Threading.Tasks.Task InstallBindingsAhead() => BindingsAhead.Value;

    /// <summary>The run ahead, when one was started: the load builds once it is done.</summary>
    public override System.Threading.Tasks.Task PrepareAhead() =>
        BindingsAhead.IsValueCreated ? BindingsAhead.Value : System.Threading.Tasks.Task.CompletedTask;

    /// <summary>
    /// Runs the binding installers into a new context of their own, with no parent, and returns it (nothing in it is
    /// made). An installer that needs what only the scene's context holds stops there; the load runs it whole.
    /// </summary>
    public static DiContainer InstallAhead()
    {
        var container = new DiContainer(null, "the game scene's bindings, ahead");
        foreach (var installer in BindingInstallers(new GameScreens()))
        {
            try
            {
                container.Install(installer);
            }
            catch (InjectionException)
            {
                // Met again, and reported, by the scene's load.
            }
        }
        return container;
    }

    /// <summary>The installers that only bind, first of the scene's, in their order.</summary>
    public static IInstaller[] BindingInstallers(GameScreens screens) =>
        [screens.Ports, new Settings.DuskwoldSettingsInstallers(), new DuskwoldInstaller()];

    public override void Build(Scene scene)
    {
        scene.CreateRoot(GameSystemName).AddComponent<GameSystem>();
        var root = scene.CreateRoot(StartupContent.GameControllerName);
        root.AddComponent<Buildings.BuildingsShortcuts>();
        root.AddComponent<UI.Screens.Shop.Views.StoreCatalogueListener>();
        var controller = root.AddComponent<SceneController>();
        var enter = new SceneObject("Enter Tasks", root).AddComponent<TaskManager>();
        controller.enterTasks = enter;
        var exit = new SceneObject("Exit Tasks", root).AddComponent<TaskManager>();
        controller.exitTasks = exit;

        var context = KernelInstaller.AddTask<TaskSetSceneContext>(enter, nameof(TaskSetSceneContext));
        var loadData = KernelInstaller.AddTask<TaskLoadData>(enter, nameof(TaskLoadData), true, context);
        var initialize = KernelInstaller.AddTask<TaskInitializeGame>(enter, nameof(TaskInitializeGame), true, loadData);
        var persistentData = KernelInstaller.AddTask<TaskLoadPersistentData>(enter, nameof(TaskLoadPersistentData), true, initialize);
        var offline = KernelInstaller.AddTask<TaskSimulateOffline>(enter, nameof(TaskSimulateOffline), true, persistentData);
        var welcomeBack = KernelInstaller.AddTask<TaskShowWelcomeBackMenu>(enter, nameof(TaskShowWelcomeBackMenu), true, offline);
        var music = KernelInstaller.AddTask<TaskStartMusic>(enter, nameof(TaskStartMusic), true, welcomeBack);
        var start = KernelInstaller.AddTask<TaskStartGame>(enter, nameof(TaskStartGame), true, music);
        KernelInstaller.AddTask<TaskStartSaving>(enter, nameof(TaskStartSaving), true, start);
        KernelInstaller.AddTask<TaskEnableInactivityCheck>(enter, nameof(TaskEnableInactivityCheck), true, start);
        var pause = KernelInstaller.AddTask<TaskPauseGame>(exit, nameof(TaskPauseGame));
        KernelInstaller.AddTask<TaskDisposeGame>(exit, nameof(TaskDisposeGame), true, pause);
        var joints = root.AddComponent<SceneTaskJoints>();
        (joints.set, joints.entered, joints.loaded, joints.beforePlay, joints.afterBeforePlay, joints.play) =
            (enter, context, persistentData, welcomeBack, music, start);
    }

    public override void InstallBindings(DiContainer container)
    {
        var screens = new GameScreens();
        foreach (var installer in BindingInstallers(screens))
        {
            container.Install(installer);
        }
        container.Install(new CityContentInstaller());
        container.Install(new CastleContentInstaller());
        container.Install(new Battle.BattleContentInstaller());
        container.Install(screens.Views);
        container.Install(new Buildings.Indicators.BuildingIndicatorsInstaller());
        container.Install(new Duskwold.Content.Attack.AttackIndicatorsInstaller());
    }
}
