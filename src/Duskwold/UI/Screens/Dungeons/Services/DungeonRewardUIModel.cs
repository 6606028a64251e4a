namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>One reward as the dungeon screens list it: its kind, id, icon and amount (after the run's loot multiplier).</summary>
public sealed record DungeonRewardUIModel(Duskwold.Framework.Shared.Vocabulary.eRewardType RewardType, string RewardId, string RewardIcon, double RewardAmount, string AmountFormatted);
