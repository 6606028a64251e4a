/*
 * Tests how a scene controller switches between its enter and exit task sets, and how scenes are
 * loaded and unloaded. Build makes a controller whose sets each hold one task that finishes only
 * when the test completes it, so a set stays running for as long as the test needs. It also
 * registers a second scene without loading it, for the load tests. Callers dispose the returned
 * engine.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.Tests.Framework;

public sealed class SceneControllerTests
{
    /// <summary>
    /// Counts its starts and never completes by itself; a test calls Complete to let the set go on.
    /// </summary>
    private sealed class Held : Duskwold.Framework.Kernel.Tasks.Task
    {
        public int Starts;

        protected override void DoStart() => Starts++;
    }

    /// <summary>
    /// Without enter tasks, controller.enterTasks is left unset and the returned Enter is null, so
    /// such a caller must ignore it.
    /// </summary>
    private static (EngineFixture Engine, SceneController Controller, Held Enter, Held Exit) Build(bool withEnterTasks = true)
    {
        SceneController controller = null!;
        Held enter = null!, exit = null!;
        var engine = new EngineFixture(scene =>
        {
            var root = scene.CreateRoot("Controller");
            controller = root.AddComponent<SceneController>();
            var exitSet = new SceneObject("exit", root).AddComponent<TaskManager>();
            exit = KernelInstaller.AddTask<Held>(exitSet, "exit task");
            controller.exitTasks = exitSet;
            if (withEnterTasks)
            {
                var enterSet = new SceneObject("enter", root).AddComponent<TaskManager>();
                enter = KernelInstaller.AddTask<Held>(enterSet, "enter task");
                controller.enterTasks = enterSet;
            }
        });
        // Only made known to the loader here; it stays unloaded until a test asks for it.
        engine.Engine.Scenes.Register(new EngineFixture.CodeScene("Extra", scene => scene.CreateRoot("ExtraRoot"), _ => { }));
        return (engine, controller, enter, exit);
    }

    [Fact]
    public void Entering_without_enter_tasks_ends_at_once_and_stops_the_exit_tasks()
    {
        var (engine, controller, _, exit) = Build(withEnterTasks: false);
        using (engine)
        {
            controller.Exit();
            Assert.True(controller.exitTasks!.isRunning);
            var wait = controller.EnterAndWait();
            // False on the first step means the wait ended without taking a frame. The exit task
            // was never completed, so its set stopped because entering stopped it.
            Assert.False(wait.MoveNext());
            Assert.False(controller.exitTasks.isRunning);
            Assert.Equal(1, exit.Starts);
        }
    }

    [Fact]
    public void Entering_again_runs_the_enter_tasks_afresh_while_the_exit_tasks_stay_stopped()
    {
        var (engine, controller, enter, exit) = Build();
        using (engine)
        {
            controller.Enter();
            enter.Complete();
            // Completing the task is not enough by itself: the set is given frames to notice it
            // and mark its boot as completed.
            engine.Frames(2);
            Assert.True(controller.enterTasks!.bootCompleted);
            controller.Exit();
            Assert.Equal(1, exit.Starts);
            controller.Enter();
            // The second start and the cleared IsCompleted show that a finished set is reset and
            // run again, not skipped as already done.
            Assert.Equal(2, enter.Starts);
            Assert.False(enter.IsCompleted);
            Assert.False(controller.exitTasks!.isRunning);
        }
    }

    [Fact]
    public void A_cancelled_async_enter_completes_quietly_and_the_tasks_go_on()
    {
        var (engine, controller, enter, _) = Build();
        using (engine)
        {
            var previous = SynchronizationContext.Current;
            // Awaits inside the controller resume on the current context, so the engine's main
            // thread is installed before the call. The finally block puts the old one back, or
            // later code on this thread would post to a disposed engine.
            SynchronizationContext.SetSynchronizationContext(engine.Engine.MainThread);
            try
            {
                using var cancel = new CancellationTokenSource();
                var entering = controller.EnterAndWaitAsync(cancel.Token);
                engine.Frames(5);
                Assert.False(entering.IsCompleted);
                cancel.Cancel();
                engine.Frames(2);
                // Cancelling ends the wait as a success and not as a cancelled task, and only the
                // wait: the enter set is still running and can finish afterwards.
                Assert.True(entering.IsCompletedSuccessfully);
                Assert.True(controller.enterTasks!.isRunning);
                enter.Complete();
                engine.Frames(2);
                Assert.True(controller.enterTasks.bootCompleted);
            }
            finally
            {
                SynchronizationContext.SetSynchronizationContext(previous);
            }
        }
    }

    [Fact]
    public void Unloading_a_scene_that_is_not_loaded_completes_at_once()
    {
        var (engine, _, _, _) = Build();
        using (engine)
        {
            var unload = engine.Scene.CreateRoot("Unloader").AddComponent<TaskUnloadScene>();
            // The component is added by hand after the scene was built, so it is injected by hand
            // too, before TryStart.
            engine.Scene.Container!.Inject(unload);
            unload.sceneName = "Nowhere";
            unload.TryStart();
            Assert.True(unload.IsCompleted);
        }
    }

    [Fact]
    public void An_additive_background_load_raises_the_progress_to_one()
    {
        var (engine, _, _, _) = Build();
        using (engine)
        {
            var model = new SceneModel { sceneName = "Extra", loadType = SceneModel.LOAD_TYPE.ADDITIVE_ASYNC };
            var seen = new List<float>();
            var host = engine.Scene.CreateRoot("Host").AddComponent<SceneController>();
            host.StartRoutine(SceneLoad.LoadScene(engine.Engine.Scenes, model));
            // The limit of ten frames makes a stalled load fail at the assertion below instead of
            // looping forever.
            for (var i = 0; i < 10 && model.loadProgress < 1; i++)
            {
                seen.Add(model.loadProgress);
                engine.Frames(1);
            }

            Assert.Equal(1, model.loadProgress);
            // Additive means that the scene already there stays loaded beside the new one.
            Assert.True(engine.Engine.Scenes.IsLoaded("Extra") && engine.Engine.Scenes.IsLoaded("Test Scene"));
            // Equal to its own sorted copy, so the progress never went down between frames.
            Assert.Equal(seen.Order(), seen);
        }
    }

    [Fact]
    public void A_load_type_the_model_does_not_name_loads_nothing_and_ends_at_full_progress()
    {
        var (engine, _, _, _) = Build();
        using (engine)
        {
            // C# allows a cast from a number without a matching member. Progress still has to
            // reach 1, so that a caller waiting on it is not held up.
            var model = new SceneModel { sceneName = "Extra", loadType = (SceneModel.LOAD_TYPE)7 };
            var host = engine.Scene.CreateRoot("Host").AddComponent<SceneController>();
            host.StartRoutine(SceneLoad.LoadScene(engine.Engine.Scenes, model));
            engine.Frames(5);

            Assert.Equal(1, model.loadProgress);
            Assert.False(engine.Engine.Scenes.IsLoaded("Extra"));
        }
    }
}
