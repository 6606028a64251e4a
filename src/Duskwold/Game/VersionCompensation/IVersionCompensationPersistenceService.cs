/*
 * Stands between the save section and the service that holds the versions' states.
 */
namespace Duskwold.Game.VersionCompensation;

public interface IVersionCompensationPersistenceService
{
    VersionCompensationsSaveModel Save();

    void Load(VersionCompensationsSaveModel? saveModel);
}
