namespace Duskwold.Modules.Buildings.Domain;

/// <summary>Told when a house gains a level within its tier (its new villager comes out of it).</summary>
public interface IHouseLevelUpListener
{
    void OnHouseLevelUp(string houseId);
}
