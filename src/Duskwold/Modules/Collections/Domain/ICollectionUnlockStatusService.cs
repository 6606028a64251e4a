namespace Duskwold.Modules.Collections.Domain;

/// <summary>Whether a collection is open to the player (its requirements met, upgraded once, or a card held).</summary>
public interface ICollectionUnlockStatusService
{
    bool IsUnlocked(ICollectionController collection);
}
