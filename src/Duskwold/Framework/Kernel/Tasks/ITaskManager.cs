/*
 * Contract to start or stop a set of tasks and read its boot progress.
 */
namespace Duskwold.Framework.Kernel.Tasks;

public interface ITaskManager
{
    bool bootCompleted { get; }

    void StartTasks();

    void StopTasks();

    float GetBootProgress();
}
