using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Chests.UseCases;

namespace Duskwold.Modules.ChestRewards.Services;

/// <summary>Every spin is rolled with the player's current card-reward dimension.</summary>
public sealed class ChestRewardsDimensionService(ChestDimensionUseCases chestDimensionUseCases) : IChestRewardsDimensionService
{
    public int GetCardRewardDimension(string spinId) => chestDimensionUseCases.GetCurrentDimension();
}
