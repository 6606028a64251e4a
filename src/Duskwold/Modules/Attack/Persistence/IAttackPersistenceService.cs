namespace Duskwold.Modules.Attack.Persistence;

/// <summary>How the save document reads and restores the raids.</summary>
public interface IAttackPersistenceService
{
    AttackSaveModel Save();

    void Load(AttackSaveModel? saveModel);
}
