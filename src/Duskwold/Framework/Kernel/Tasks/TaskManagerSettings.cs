namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>How often tasks and managers poll, and whether the task log lines are written.</summary>
public sealed class TaskManagerSettings
{
    private float _checkCompletedTaskInterval = 0.016f;
    public bool EnableTaskLogs { get; }

    public float checkCompletedTaskInterval => _checkCompletedTaskInterval;

    public bool enableTaskLogs => EnableTaskLogs;
}
