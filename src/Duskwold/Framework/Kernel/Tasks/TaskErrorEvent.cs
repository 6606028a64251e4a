/*
 * Carries a task's failed start over the message bus: Task.TryStart catches what DoStart throws
 * and notifies with the event From builds, its message and stack trace joined into one string.
 */
using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>A task's start failed.</summary>
public sealed class TaskErrorEvent(string taskName, string errorMessage) : IMessageBusEvent
{
    public string TaskName { get; } = taskName;

    public string ErrorMessage { get; } = errorMessage;

    public const string MessagePrefix = "Scene task has failed with the following error: ";

    public const string StackTraceSeparator = "\n Stack Trace:\n ";

    public static TaskErrorEvent From(string taskName, Exception failure) =>
        new(taskName, MessagePrefix + failure.Message + StackTraceSeparator + failure.StackTrace);
}
