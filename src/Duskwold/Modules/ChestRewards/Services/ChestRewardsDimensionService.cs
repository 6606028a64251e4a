using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Modules.ChestRewards.Services;

/// <summary>Every spin is rolled with the player's current card-reward dimension, the one purchases are sent with.</summary>
public sealed class ChestRewardsDimensionService(IPurchaseDimensionService purchaseDimension) : IChestRewardsDimensionService
{
    public int GetCardRewardDimension(string spinId) => purchaseDimension.GetPurchaseDimension(spinId);
}
