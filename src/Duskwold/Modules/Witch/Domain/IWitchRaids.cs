namespace Duskwold.Modules.Witch.Domain;

/// <summary>The raid an attack reward starts (answered by the game): its neighbours, one per treasure, shown on the
/// attack's target screen with the reward's attacks and loot multiplier.</summary>
public interface IWitchRaids
{
    void ShowRaid(int totalAttacks, int lootMultiplier);
}
