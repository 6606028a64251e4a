using Duskwold.Engine;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.Modules.Shop.Domain;

namespace Duskwold.Modules.Shop.Services;

/// <inheritdoc cref="IShopFreeChest"/>
public sealed class ShopFreeChest(IFreeTimedChestSystem freeChest, IChestsSystem chests, IChestRewardsService chestRewards, Log log) : IShopFreeChest
{
    public bool IsAvailable => freeChest.IsChestAvailable;

    public bool TryGetChest(out FreeChestSpin chest)
    {
        var chestId = freeChest.ChestId;
        if (chestId != null && chests.GetStaticModel(chestId) is { } row)
        {
            chest = new FreeChestSpin(chestId, row.SpinId);
            return true;
        }
        log.Error("#SHOP# the free chest has no chest to give: " + (chestId ?? "no chest id"));
        chest = new FreeChestSpin("", "");
        return false;
    }

    /// <summary>The wait restarts as soon as the server has granted the spin, even when the game is being torn down
    /// meanwhile: the prizes are already the player's, and a chest whose wait did not restart could be taken again.</summary>
    public void Claim(FreeChestSpin chest, Action<IReadOnlyList<IChestReward>> onGranted, Action<int> onFailed) =>
        chestRewards.LaunchSpin(chest.SpinId, prizes =>
        {
            freeChest.ResetCooldown();
            onGranted(chestRewards.CreateChestRewards(prizes));
        }, onFailed);
}
