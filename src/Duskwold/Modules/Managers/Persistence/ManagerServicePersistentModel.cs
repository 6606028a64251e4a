namespace Duskwold.Modules.Managers.Persistence;

/// <summary>The save document's part for the managers; its members belong to that module.</summary>
public class ManagerServicePersistentModel
{
}
