namespace Duskwold.Framework.Kernel;

public interface ITaskManager
{
    bool bootCompleted { get; }

    void StartTasks();

    void StopTasks();

    float GetBootProgress();
}
