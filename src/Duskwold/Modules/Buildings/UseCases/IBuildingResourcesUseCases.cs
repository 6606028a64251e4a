namespace Duskwold.Modules.Buildings.UseCases;

public interface IBuildingResourcesUseCases
{
    /// <summary>Prepares the deck of resource types once the improvements and quests are loaded.</summary>
    void PrepareResourceDeck();
}
