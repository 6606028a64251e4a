/*
 * Groups a chest's displayed contents; record equality compares its lists through their own
 * equality, not row by row.
 */
using Duskwold.Modules.Chests.Domain;

namespace Duskwold.Modules.Chests.Services;

public sealed record ChestContainsStaticModel(IReadOnlyList<int> HeroesAmounts, IReadOnlyList<string> HeroPercentages,
    IReadOnlyList<IChestContainsItemStaticModel> Items) : IChestContainsStaticModel;
