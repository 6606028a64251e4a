namespace Duskwold.Modules.ChestPaths.Domain;

/// <summary>Whether the heroes feature is unlocked (answered by the game's feature rules), which picks the current path.</summary>
public interface IChestHeroesService
{
    bool AreHeroesUnlocked { get; }
}
