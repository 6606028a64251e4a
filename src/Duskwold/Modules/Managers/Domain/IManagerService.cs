using Duskwold.Modules.Managers.Persistence;

namespace Duskwold.Modules.Managers.Domain;

/// <summary>The system of the managers; its save and load serve the save document.</summary>
public interface IManagerService
{
    ManagerServicePersistentModel Save();

    void Load(ManagerServicePersistentModel? saveModel);
}
