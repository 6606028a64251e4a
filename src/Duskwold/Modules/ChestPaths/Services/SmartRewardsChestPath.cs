using Duskwold.Modules.ChestPaths.Domain;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.SmartRewards.Domain;

namespace Duskwold.Modules.ChestPaths.Services;

/// <summary>A dealt "chest" card is the next chest of the current path, given as that chest's currency.</summary>
public sealed class SmartRewardsChestPath(IChestPathsService chestPaths, IChestsSystem chestsSystem) : ISmartRewardsChestPath
{
    public string? TakeNextChest() =>
        chestPaths.GetNextAndAdvance() is { } chestId ? chestsSystem.GetChest(chestId)?.Model.StaticModel.CurrencyType : null;
}
