/*
 * Adds the queue, worker count and working flag to the common building record.
 */
namespace Duskwold.Modules.Buildings.Persistence;

public sealed class WorkshopBuildingSaveModel : BuildingSaveModel
{
    public QueueSaveModel? queue;
    public int assignedWorkers;
    public bool isWorkingOnJob;
}
