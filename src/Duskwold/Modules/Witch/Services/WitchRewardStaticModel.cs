using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>A reward-kind row.</summary>
public sealed record WitchRewardStaticModel(string Id, string LocalizationKey, bool VideoBoost, bool AlwaysOfferVideo) : IWitchRewardStaticModel;
