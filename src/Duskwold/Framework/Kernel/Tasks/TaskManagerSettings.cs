namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>How often tasks and managers poll, and whether the task log lines are written (scene data: a developer
/// turns the lines on to follow a start-up graph task by task).</summary>
public sealed class TaskManagerSettings
{
    public float checkCompletedTaskInterval { get; init; } = 0.016f;

    public bool enableTaskLogs { get; init; }
}
