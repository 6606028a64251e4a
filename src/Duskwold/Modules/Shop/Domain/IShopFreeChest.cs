using Duskwold.Modules.ChestRewards.Domain;

namespace Duskwold.Modules.Shop.Domain;

/// <summary>
/// The new shop's free chest. Its wait restarts only once the server has granted the chest's spin, so a failed
/// claim can be tried again and a granted one cannot be taken twice.
/// </summary>
public interface IShopFreeChest
{
    bool IsAvailable { get; }

    /// <summary>The chest the free chest gives and its spin; false (logged) when it names no chest of the content.</summary>
    bool TryGetChest(out FreeChestSpin chest);

    /// <summary>Spins the chest: on success the wait restarts and <paramref name="onGranted"/> gets the rewards; on
    /// failure <paramref name="onFailed"/> gets the server's code and nothing changes.</summary>
    void Claim(FreeChestSpin chest, Action<IReadOnlyList<IChestReward>> onGranted, Action<int> onFailed);
}

/// <summary>The free chest's chest and the spin that opens it.</summary>
public sealed record FreeChestSpin(string ChestId, string SpinId);
