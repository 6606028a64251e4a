namespace Duskwold.Modules.Villagers.Domain;

/// <summary>A screen that follows the village's population (the headers' villagers badge).</summary>
public interface IVillagersRefreshMenu
{
    void OnPopulationIncreased(int population);
}
