using Duskwold.Modules.Managers.Persistence;

namespace Duskwold.Modules.Managers.Domain;

/// <summary>The hired managers: hired once for good, saved by id.</summary>
public interface IManagerService
{
    int TotalManagerHired { get; }

    void Initialize();

    void Dispose();

    void Load(ManagerServicePersistentModel? record);

    ManagerServicePersistentModel Save();

    void HireManager(string managerId);

    bool HasManager(string managerId);
}
