namespace Duskwold.Modules.Mine.Services;

/// <summary>A prize's amounts (both bounds included) and how many cells of one block may hold it, in one level range.</summary>
public sealed record LevelCreatorRewardStaticModel(string RewardType, int MinAmount, int MaxAmount, int MaxCellCount);
