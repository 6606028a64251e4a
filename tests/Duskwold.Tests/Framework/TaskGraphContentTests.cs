using Duskwold.Content.Scenes;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.Tests.Framework;

/// <summary>
/// The task sets the game's scene data builds: which tasks each holds, in which order, with their boot and
/// don't-run-again flags and what each waits for. A lost dependency would let the start-up scene be entered while
/// the old calls still run; a lost task would leave its work undone with nothing failing.
/// </summary>
public sealed class TaskGraphContentTests : IDisposable
{
    private readonly EngineLoop _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>One line per task: its type, "(not boot)" and "(once)" when so, and the types it waits for.</summary>
    private static string Describe(TaskManager set) => string.Join("; ", set.tasks.Select(task =>
        task.GetType().Name
        + (task.isBoot ? "" : " (not boot)")
        + (task.dontRunAgain ? " (once)" : "")
        + (task.dependencies.Count > 0 ? " after " + string.Join(", ", task.dependencies.Select(d => d?.GetType().Name ?? "nothing")) : "")));

    private TaskManager Set(string which)
    {
        if (which is "kernel" or "restart" or "inactivity")
        {
            var kernel = new KernelInstaller(StartupContent.CreateKernelSettings(), new TaskManagerSettings());
            StartupContent.BuildKernelTaskSets(kernel);
            return which switch
            {
                "kernel" => kernel.KernelTasks,
                "restart" => kernel.RestartTasks,
                _ => kernel.InactivityTasks,
            };
        }

        var (definition, controllerName) = which.StartsWith("castle", StringComparison.Ordinal)
            ? ((SceneDefinition)new CastleScene(), StartupContent.CastleControllerName)
            : (new BattleScene(), StartupContent.BattleControllerName);
        var scene = _engine.Scenes.PersistentScene;
        definition.Build(scene);
        var controller = scene.Find(controllerName)!.GetComponent<SceneController>()!;
        return which.EndsWith("enter", StringComparison.Ordinal) ? controller.enterTasks! : controller.exitTasks!;
    }

    [Theory]
    [InlineData("kernel", "TaskInitLocale; TaskConsentForm; TaskSetPreloadProgressCollector; TaskInitAnalytics; TaskStartAttributionAnalytics; TaskAdvertisingTracking")]
    [InlineData("restart", "TaskStopWebCallEngine; TaskStopKernel; TaskEnterInitialScene after TaskStopWebCallEngine, TaskStopKernel; TaskStartKernel after TaskEnterInitialScene")]
    [InlineData("inactivity", "")]
    [InlineData("castle enter", "TaskLoadCastleScene; TaskInitializeCastleScene after TaskLoadCastleScene; TaskPlayCastleMusic after TaskInitializeCastleScene")]
    [InlineData("castle exit", "TaskPlayCityMusic")]
    [InlineData("battle enter", "TaskWarmBattleViews")]
    [InlineData("battle exit", "TaskCloseBattle")]
    public void Each_set_holds_its_tasks_in_order_with_their_flags_and_dependencies(string which, string expected)
    {
        Assert.Equal(expected, Describe(Set(which)));
    }
}
