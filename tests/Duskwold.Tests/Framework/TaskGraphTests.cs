/*
 * Checks how a TaskManager starts a set of tasks, holds back those with open dependencies, ends
 * the boot and reports a failure. Build makes a scene with one Probe for each name in a
 * comma-separated list, lets the test set flags and links, and returns the fixture with a Graph
 * for reaching the tasks. The tests then call StartTasks, step frames by hand and compare the
 * journal, to which the probes add their names in the order they start. The test that calls Build
 * owns the fixture and must dispose it.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Tasks;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Tests.Framework;

public sealed class TaskGraphTests
{
    /// <summary>A task that records its start and completes inside its start unless told to wait.</summary>
    private sealed class Probe : Task
    {
        /// <summary>
        /// Build gives the probes of one graph the same list, so the order of starts across tasks
        /// can be read from it.
        /// </summary>
        public List<string>? Journal;
        public bool Hold;
        public bool Throw;
        public int Starts;

        protected override void DoStart()
        {
            Starts++;
            Journal?.Add(ToString());
            // The start is counted and recorded before the throw, so a failing task still shows in
            // the journal. The message ends with the task's text, which for A gives "broken A".
            if (Throw)
            {
                throw new InvalidOperationException("broken " + this);
            }

            if (!Hold)
            {
                Complete();
            }
        }
    }

    private sealed class Graph
    {
        public readonly List<string> Journal = new();
        public readonly Dictionary<string, Probe> Tasks = new();
        /// <summary>
        /// Assigned by the scene builder in Build, not when the Graph is created, so it can be used
        /// only after that builder has run.
        /// </summary>
        public TaskManager Manager = null!;

        public Probe this[string name] => Tasks[name];
    }

    /// <summary>
    /// The order of the names becomes both the order of the scene objects and the order of the
    /// manager's list, which the tests vary to place a dependent before or after the task it waits
    /// for.
    /// </summary>
    private static (EngineFixture Engine, Graph Graph) Build(string order, Action<Graph>? wire = null, TaskManagerSettings? settings = null)
    {
        var graph = new Graph();
        var fixture = new EngineFixture(settings: settings, build: scene =>
        {
            var root = scene.CreateRoot("Tasks");
            graph.Manager = root.AddComponent<TaskManager>();
            foreach (var name in order.Split(','))
            {
                var task = new SceneObject(name, root).AddComponent<Probe>();
                task.Journal = graph.Journal;
                // Boot tasks by default, so the boot waits for them; a test that needs otherwise
                // clears the flag in wire.
                task.isBoot = true;
                graph.Tasks[name] = task;
                graph.Manager.tasks.Add(task);
            }

            // Runs after the loop, when the tasks all exist, so it can link any two of them
            // whatever their place in the list.
            wire?.Invoke(graph);
        });
        return (fixture, graph);
    }

    [Fact]
    public void Independent_tasks_all_start_inside_StartTasks_in_list_order()
    {
        var (engine, graph) = Build("A,B,C");
        using (engine)
        {
            // No frame runs before the assertion, so the three starts must happen inside this
            // call.
            graph.Manager.StartTasks();
            Assert.Equal(["A", "B", "C"], graph.Journal);
        }
    }

    [Theory]
    [InlineData("A,B", 0, "A,B")]
    [InlineData("B,A", 1, "A,B")]
    public void A_dependent_task_starts_at_once_or_at_the_first_poll(string order, int framesBeforeB, string expected)
    {
        var (engine, graph) = Build(order, g => g["B"].dependencies.Add(g["A"]));
        using (engine)
        {
            graph.Manager.StartTasks();
            // With "A,B", A has started and completed before B is reached, so both are in the
            // journal already: 2. With "B,A", B is reached while A is still open, so only A has
            // started: 1, and B follows in the frames below.
            Assert.Equal(framesBeforeB == 0 ? 2 : 1, graph.Journal.Count);
            engine.Frames(2);
            Assert.Equal(expected.Split(','), graph.Journal);
        }
    }

    public enum Completion
    {
        InAFrameRoutine,
        InAPostedContinuation,
    }

    /// <summary>A chain A, B, C whose head is held until the test completes it from inside a frame: the tasks it frees
    /// start, and the set's boot ends, in that frame (or, from a continuation the pump runs, in the next one), whatever
    /// the order of their polls.</summary>
    [Theory]
    [InlineData("A,B,C", Completion.InAFrameRoutine, 1)]
    [InlineData("C,B,A", Completion.InAFrameRoutine, 1)]
    [InlineData("C,B,A", Completion.InAPostedContinuation, 2)]
    public void The_tasks_a_completion_frees_start_and_the_boot_ends_without_a_poll_a_link(string order, Completion completion, int frame)
    {
        var (engine, graph) = Build(order, g =>
        {
            g["A"].Hold = true;
            g["B"].dependencies.Add(g["A"]);
            g["C"].dependencies.Add(g["B"]);
        });
        using (engine)
        {
            // The bus handler captures this variable, which is also the counter of the loop below,
            // so it notes the number of the frame in progress when loading ends. It stays 0 during
            // the three frames before A is completed, so an early end would be noted as 0.
            var framesRun = 0;
            var endedIn = new List<int>();
            engine.Bus.Subscribe<LoadingEndEvent>(_ => endedIn.Add(framesRun));
            graph.Manager.StartTasks();
            // A is held through these frames, so B and C are already waiting when it completes.
            engine.Frames(3);
            if (completion == Completion.InAFrameRoutine)
            {
                graph.Manager.StartRoutine(CompleteAtTheNextFrame(graph["A"]));
            }
            else
            {
                engine.Engine.MainThread.Post(_ => graph["A"].Complete(), null);
            }

            var journals = new List<string>();
            for (framesRun = 1; framesRun <= 3; framesRun++)
            {
                engine.Frames(1);
                journals.Add(string.Join(",", graph.Journal));
            }

            // There is one entry per frame, three in all. For frame 1 they are "A,B,C" three
            // times; for frame 2 they are "A" once, then "A,B,C" twice.
            Assert.Equal(Enumerable.Repeat("A", frame - 1).Concat(Enumerable.Repeat("A,B,C", 4 - frame)), journals);
            // Comparing the whole list also shows that loading ended just once.
            Assert.Equal([frame], endedIn);
        }
    }

    private static System.Collections.IEnumerator CompleteAtTheNextFrame(Task task)
    {
        // The routine pauses here, so the completion happens when a later frame resumes it and not
        // inside StartRoutine.
        yield return null;
        task.Complete();
    }

    [Fact]
    public void Dont_run_again_completes_without_starting()
    {
        var (engine, graph) = Build("A", g => g["A"].dontRunAgain = true);
        using (engine)
        {
            graph.Manager.StartTasks();
            Assert.True(graph["A"].IsCompleted);
            // The flag alone is enough to complete the task: it had not run before, and its
            // DoStart is still not called.
            Assert.Equal(0, graph["A"].Starts);
        }
    }

    [Fact]
    public void A_throwing_boot_task_raises_one_error_event_and_holds_the_boot()
    {
        var (engine, graph) = Build("A,B", g =>
        {
            g["A"].Throw = true;
            g["B"].dependencies.Add(g["A"]);
        });
        using (engine)
        using (var log = new LogCapture())
        {
            var errors = new List<TaskErrorEvent>();
            var ends = 0;
            engine.Bus.Subscribe<TaskErrorEvent>(e => errors.Add((TaskErrorEvent)e));
            engine.Bus.Subscribe<LoadingEndEvent>(_ => ends++);
            graph.Manager.StartTasks();
            // Thirty frames leave time for a repeated error, a late start of B or an end of
            // loading to show up, none of which may happen.
            engine.Frames(30);
            var error = Assert.Single(errors);
            Assert.Equal("A", error.TaskName);
            // Only the beginning is compared, because the stack trace that follows depends on
            // where the code runs.
            Assert.StartsWith("Scene task has failed with the following error: broken A\n Stack Trace:\n ", error.ErrorMessage);
            Assert.False(graph.Manager.bootCompleted);
            Assert.Equal(0, ends);
            // A failed without completing, so B keeps waiting for it and never starts.
            Assert.Equal(["A"], graph.Journal);
            Assert.Single(log.Errors);
        }
    }

    [Fact]
    public void A_set_without_boot_tasks_ends_loading_after_one_poll()
    {
        // The only task is not a boot task and is held, so the boot has nothing to wait for while
        // the set still has work running.
        var (engine, graph) = Build("A", g =>
        {
            g["A"].isBoot = false;
            g["A"].Hold = true;
        });
        using (engine)
        {
            var events = new List<IMessageBusEvent>();
            // Both events go into one list, so their order is checked as well as their number.
            engine.Bus.Subscribe<LoadingStartEvent>(events.Add);
            engine.Bus.Subscribe<LoadingEndEvent>(events.Add);
            graph.Manager.StartTasks();
            // StartTasks raises only the start of loading; the end comes with the next frame, even
            // though there is no boot task to wait for.
            Assert.Single(events);
            engine.Frames(1);
            Assert.Equal(2, events.Count);
            var end = Assert.IsType<LoadingEndEvent>(events[1]);
            Assert.Equal("Test Scene", end.scene);
            Assert.True(graph.Manager.bootCompleted);
            Assert.False(graph["A"].IsCompleted);
        }
    }

    [Fact]
    public void Stopping_during_a_dependency_wait_cancels_the_start_until_the_next_start()
    {
        var (engine, graph) = Build("A,B", g =>
        {
            g["A"].Hold = true;
            g["B"].dependencies.Add(g["A"]);
        });
        using (engine)
        {
            graph.Manager.StartTasks();
            engine.Frames(3);
            graph.Manager.StopTasks();
            // Completing A would free B if its wait were still running. The journal stays at "A",
            // so the stop has ended that wait.
            graph["A"].Complete();
            engine.Frames(3);
            Assert.Equal(["A"], graph.Journal);
            // From here A completes inside its own start. The next StartTasks runs it afresh
            // although it was completed by hand before, which gives the second "A" in the journal,
            // and B then follows.
            graph["A"].Hold = false;
            graph.Manager.StartTasks();
            engine.Frames(3);
            Assert.Equal(["A", "A", "B"], graph.Journal);
            Assert.True(graph.Manager.bootCompleted);
        }
    }

    [Fact]
    public void A_task_container_supplies_the_active_tasks_in_hierarchy_order()
    {
        var (engine, graph) = Build("A,B,C", g =>
        {
            // The list is emptied, so the tasks can come only from the container, here the
            // manager's own object, under which Build placed the probes.
            g.Manager.tasks.Clear();
            g.Manager.taskContainer = g.Manager.SceneObject;
            g["B"].SceneObject.SetActive(false);
        });
        using (engine)
        {
            graph.Manager.StartTasks();
            Assert.Equal(["A", "C"], graph.Journal);
            // StartTasks has filled the list from the container: three probes less the inactive B
            // make 2.
            Assert.Equal(2, graph.Manager.tasks.Count);
        }
    }

    /// <summary>B waits for A, which the test completes after the start: with the settings' task logs on, each step of
    /// the graph writes its line (times shown as t); off, none of them is written.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_task_lines_are_written_only_when_the_settings_turn_them_on(bool enabled)
    {
        var (engine, graph) = Build("A,B", g =>
        {
            g["A"].Hold = true;
            g["B"].dependencies.Add(g["A"]);
        }, new TaskManagerSettings { enableTaskLogs = enabled });
        using (engine)
        using (var log = new LogCapture())
        {
            graph.Manager.StartTasks();
            // Completed after StartTasks has returned, so B has already been found waiting. This
            // is why the three lines about B's wait stand before "A completed" in the expected
            // list.
            graph["A"].Complete();
            engine.Frames(2);
            // Times differ from run to run, so each number, with any sign, decimals or exponent,
            // becomes "t": both "12.5" and "1.5E-05" turn into "t".
            var lines = log.Infos.Select(line => System.Text.RegularExpressions.Regex.Replace(line, @"-?\d+(\.\d+)?(E-?\d+)?", "t")).ToList();
            string[] expected =
            [
                "#Tasks# Task A is now waiting for its dependencies to complete.",
                "#Tasks# Dependencies for task A have completed and now can start.",
                "#Tasks# A started at t",
                "#Tasks# Task B is now waiting for its dependencies to complete.",
                "#Tasks# Task A has not yet finished, and is a dependency for task B",
                "#Tasks# Task B can't start because some dependencies have not completed.",
                "#Tasks# A completed. Start: t Duration:t IsBoot: True Total duration: t",
                "#Tasks# Dependencies for task B have completed and now can start.",
                "#Tasks# B started at t",
                "#Tasks# B completed. Start: t Duration:t IsBoot: True Total duration: t",
            ];
            Assert.Equal(enabled ? expected : [], lines);
            // Checked in both cases: turning the lines off must not change how the tasks run.
            Assert.True(graph.Manager.bootCompleted);
        }
    }
}
