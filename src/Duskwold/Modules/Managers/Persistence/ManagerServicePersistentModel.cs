/*
 * Carries the hired ids to and from the save, copied into its own list so later hires leave it
 * unchanged.
 */
namespace Duskwold.Modules.Managers.Persistence;

/// <summary>The ids of the hired managers.</summary>
public class ManagerServicePersistentModel
{
    public List<string> unlockedManagers = new();

    public ManagerServicePersistentModel()
    {
    }

    public ManagerServicePersistentModel(IEnumerable<string> managers) => unlockedManagers = managers.ToList();
}
