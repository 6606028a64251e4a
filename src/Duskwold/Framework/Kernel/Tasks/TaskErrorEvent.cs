using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>A task's start failed.</summary>
public sealed class TaskErrorEvent(string taskName, string errorMessage) : IMessageBusEvent
{
    public string TaskName { get; } = taskName;

    public string ErrorMessage { get; } = errorMessage;

    public static TaskErrorEvent From(string taskName, Exception failure) =>
        new(taskName, "Scene task has failed with the following error: " + failure.Message + "\n Stack Trace:\n " + failure.StackTrace);
}
