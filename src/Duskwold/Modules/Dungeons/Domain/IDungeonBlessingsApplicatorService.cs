namespace Duskwold.Modules.Dungeons.Domain;

public interface IDungeonBlessingsApplicatorService
{
    /// <summary>Applies an instant blessing (heal, recruit, resurrect) to the run's party.</summary>
    void TryApplyInstantBlessing(IDungeonController dungeon, IDungeonBlessingStaticModel blessing);
}
