/*
 * Builds a running kernel over a small set of code-made scenes, and lets a test step it frame by
 * frame. The constructor prepares the settings, registers the scenes with the engine, optionally
 * loads a different active scene, applies extra bindings and only then starts the kernel. From
 * there nothing moves until Frames or Until runs the engine. Recorder tasks in the scenes' enter
 * and exit sets write into one shared Journal, whose order is what the kernel tests compare.
 */
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Framework.Kernel.Tasks;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Tests.Framework;

/// <summary>
/// A headless engine with the kernel up: scenes "Boot" (0, the start-up scene), "Game" (1) and "Castle" (3) carry a
/// controller whose enter and exit tasks write to <see cref="Journal"/>; "Side" (2) is additive without one.
/// </summary>
public sealed class KernelFixture : IDisposable
{
    /// <summary>
    /// Entries read like "Boot enter" or "Game exit", in the order the tasks started, across all
    /// the controlled scenes.
    /// </summary>
    public readonly List<string> Journal = new();

    public KernelFixture(string activeScene = "Boot", Action<KernelInstaller>? buildTaskSets = null, Action<Duskwold.Engine.Injection.DiContainer>? install = null)
    {
        Engine = new EngineLoop();
        Settings = new KernelSettings
        {
            initialSceneId = 0,
            scenes =
            [
                new SceneModel { sceneName = "Boot", id = 0, sceneControllerName = "BootController", loadType = SceneModel.LOAD_TYPE.SYNC },
                new SceneModel { sceneName = "Game", id = 1, sceneControllerName = "GameController", loadType = SceneModel.LOAD_TYPE.ASYNC },
                new SceneModel { sceneName = "Side", id = 2, loadType = SceneModel.LOAD_TYPE.ADDITIVE_ASYNC },
                new SceneModel { sceneName = "Castle", id = 3, sceneControllerName = "CastleController", loadType = SceneModel.LOAD_TYPE.ADDITIVE_SYNC },
            ],
        };
        foreach (var name in new[] { "Boot", "Game", "Castle" })
        {
            Engine.Scenes.Register(new EngineFixture.CodeScene(name, scene => BuildControlledScene(scene, name), _ => { }));
        }

        Engine.Scenes.Register(new EngineFixture.CodeScene("Side", scene => scene.CreateRoot("SideRoot"), _ => { }));
        // Registered with the engine but left out of the settings, for the case where the active
        // scene is unknown to the kernel.
        Engine.Scenes.Register(new EngineFixture.CodeScene("Elsewhere", scene => scene.CreateRoot("Nothing"), _ => { }));
        if (activeScene != "Boot")
        {
            // No scene in the settings has the id 99, so the kernel finds no start-up scene there.
            // The chosen scene must be loaded before the kernel starts, since the start looks at
            // what is active.
            Settings.initialSceneId = 99;
            Engine.Scenes.LoadScene(activeScene, SceneLoadType.SYNC);
        }

        // Runs before the start, so the bindings are in the project container by the time the
        // kernel's own objects are made.
        install?.Invoke(Engine.ProjectContainer);
        Host = KernelInstaller.Start(Engine, Settings, new Duskwold.Framework.Kernel.Tasks.TaskManagerSettings(), buildTaskSets,
            root => LoadingScreen = Duskwold.UI.Framework.Core.LoadingScreen.Create(root));
    }

    public EngineLoop Engine { get; }

    public KernelSettings Settings { get; }

    public KernelInstaller Host { get; }

    /// <summary>The loading screen the kernel shows over scene changes.</summary>
    public Duskwold.UI.Framework.Core.LoadingScreen LoadingScreen { get; private set; } = null!;

    public Kernel Kernel => Host.Kernel;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(1.0 / 60);
        }
    }

    /// <summary>Runs frames until the condition holds (at most 600).</summary>
    public void Until(Func<bool> condition)
    {
        // The condition is tested before each frame, so one that already holds runs no frame. The
        // limit of 600 frames is 10 seconds of engine time.
        for (var i = 0; i < 600 && !condition(); i++)
        {
            Engine.RunFrame(1.0 / 60);
        }

        // Evaluates the condition once more, so it should only read state and not change it.
        Assert.True(condition(), "the condition was not met within 600 frames");
    }

    public void Dispose() => Engine.Dispose();

    private void BuildControlledScene(Scene scene, string name)
    {
        // The object's name must equal the sceneControllerName given in the settings, for example
        // "GameController" for "Game".
        var controllerObject = scene.CreateRoot(name + "Controller");
        var controller = controllerObject.AddComponent<SceneController>();
        controller.enterTasks = Set(controllerObject, name, "enter");
        controller.exitTasks = Set(controllerObject, name, "exit");
    }

    private TaskManager Set(SceneObject parent, string scene, string kind)
    {
        var manager = new SceneObject(kind, parent).AddComponent<TaskManager>();
        var task = KernelInstaller.AddTask<Recorder>(manager, scene + " " + kind);
        // Set after the task has been added, which is early enough because the set is only run
        // later by the kernel.
        task.Journal = Journal;
        return manager;
    }

    public sealed class Recorder : Task
    {
        public List<string>? Journal;

        protected override void DoStart()
        {
            Journal?.Add(ToString());
            // Ends the task within its own start, so a recorder never holds up the set it belongs
            // to.
            Complete();
        }
    }
}
