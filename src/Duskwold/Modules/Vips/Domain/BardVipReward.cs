using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Vips.Domain;

/// <summary>One reward the bard offers: always currency (<see cref="eRewardType.Resources"/>), a whole amount.</summary>
public sealed record BardVipReward(eRewardType RewardType, string Id, double Amount);
