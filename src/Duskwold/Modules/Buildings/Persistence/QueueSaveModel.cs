/*
 * Holds the saved entries of a building's queue, in list order.
 */
namespace Duskwold.Modules.Buildings.Persistence;

public sealed class QueueSaveModel
{
    public List<QueueItemSaveModel> items = [];
}
