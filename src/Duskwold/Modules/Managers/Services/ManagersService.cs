/*
 * Keeps the set of hired manager ids and tells the listener about hires and loads. Load replaces
 * the whole set, HireManager only adds to it, and ManagersBonusService watches its count to know
 * when to reread bonuses.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Managers.Persistence;

namespace Duskwold.Modules.Managers.Services;

public sealed class ManagersService(IManagerStaticModelsService repository) : IManagerService
{
    [Inject] private IManagersServiceEventListener? _listener = null;

    private HashSet<string> _unlockedManagers = new();

    public int TotalManagerHired => _unlockedManagers.Count;

    public void Initialize() => _unlockedManagers = new HashSet<string>();

    public void Dispose() => _unlockedManagers.Clear();

    public void Load(ManagerServicePersistentModel? record)
    {
        _unlockedManagers = (record?.unlockedManagers ?? []).ToHashSet();
        // Passes the live set, not a copy, so a listener that hires a new manager while
        // enumerating it would break the enumeration.
        _listener?.OnManagersLoaded(_unlockedManagers);
    }

    public ManagerServicePersistentModel Save() => new(_unlockedManagers);

    public void HireManager(string managerId)
    {
        var manager = repository.FindManagerStaticModel(managerId);
        // Add returns false for an id already held, so a repeated hire raises no event.
        if (manager is null || !_unlockedManagers.Add(manager.id))
        {
            return;
        }
        _listener?.OnManagerHired(managerId);
    }

    public bool HasManager(string managerId) => _unlockedManagers.Contains(managerId);
}
