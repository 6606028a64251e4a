/*
 * Turns the configuration's raw reward rows into the models that WitchSystem and the card factory
 * look up by major card id.
 */
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Witch.Services;

/// <summary>The "witchRewards" rows.</summary>
public sealed class WitchRewardsRepository(DuskwoldGameStaticModel configuration)
    : TemplateRepository<WitchRewardGameStaticModel, IWitchRewardStaticModel>, IWitchRewardsRepository
{
    /// <summary>
    /// A configuration without this table yields an empty dictionary, so lookups never meet a null
    /// one.
    /// </summary>
    protected override IReadOnlyDictionary<string, WitchRewardGameStaticModel> GetGameStaticModels() =>
        configuration.witchRewards ?? new Dictionary<string, WitchRewardGameStaticModel>();

    protected override IWitchRewardStaticModel Convert(WitchRewardGameStaticModel raw) =>
        new WitchRewardStaticModel(raw.id, raw.localization_key, raw.video_boost, raw.always_offer_video);
}
