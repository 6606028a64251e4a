namespace Duskwold.Modules.FreeTimedChest.Domain;

/// <summary>Which chest the free chest gives, its turn along the chest path, and the wait between two.</summary>
public interface IFreeTimedChestDataService
{
    void AdvanceChest();

    string? GetCurrentChestId();

    /// <summary>The seconds of "FREE_TIMED_CHEST_COOLDOWN"; 0 when it is missing.</summary>
    int GetChestMaxCooldown();
}
