/*
 * Marks a building that owns a production queue and exposes it.
 */
namespace Duskwold.Modules.Buildings.Domain;

public interface IQueueBuildingController : IBuildingController
{
    IQueueSubController Queue { get; }
}
