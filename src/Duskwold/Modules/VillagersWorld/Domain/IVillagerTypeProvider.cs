/*
 * Chooses the figure type for villagers spawned in the player's city.
 */
namespace Duskwold.Modules.VillagersWorld.Domain;

public interface IVillagerTypeProvider
{
    string GetPlayerCityVillagerType();
}
