/*
 * Turns the configured advisor rows into the static models from which the system builds its
 * advisors. A null table gives no advisors, and a row with an unknown attribute is logged but
 * still converted.
 */
using Duskwold.Framework;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.CastleRoomAdvisors.Services;

public sealed class CastleRoomAdvisorsRepository(DuskwoldGameStaticModel configuration)
    : TemplateRepository<CastleRoomAdvisorGameStaticModel, CastleRoomAdvisorStaticModel>
{
    protected override IReadOnlyDictionary<string, CastleRoomAdvisorGameStaticModel> GetGameStaticModels() =>
        configuration.castleRoomAdvisors ?? new Dictionary<string, CastleRoomAdvisorGameStaticModel>();

    protected override CastleRoomAdvisorStaticModel Convert(CastleRoomAdvisorGameStaticModel raw)
    {
        var attribute = eHeroAttribute.Strength;
        // Comparing with the names is case-sensitive and turns away numeric text, which Enum.Parse
        // alone would accept: both "strength" and "2" reach the error branch and leave Strength in
        // place.
        if (Enum.GetNames<eHeroAttribute>().Contains(raw.attribute))
        {
            attribute = Enum.Parse<eHeroAttribute>(raw.attribute);
        }
        else
        {
            FrameworkLog.Error("could not parse " + raw.attribute + " as attribute");
        }
        var bonusType = raw.bonus_type.ToEnum(eBonusType.NONE);
        var targetType = raw.bonus_target_type.ToUpperInvariant().ToEnum(eCastleImprovementBonusTargetType.ANY);
        // The shortest list sets the ladder's length: 4 attributes, 3 bonuses and 4 tiers give 3
        // rungs.
        var count = Math.Min(raw.required_attribute.Count, Math.Min(raw.bonus.Count, raw.required_tier.Count));
        // The position becomes the rung's Index, so the first rung is 0 and stays distinct from
        // the -1 for none. Row order is kept, and it matters: FindLevelForAttributeValue stops at
        // the first rung not met.
        var levels = Enumerable.Range(0, count)
            .Select(k => new CastleRoomAdvisorLevelStaticModel(k, raw.required_attribute[k], raw.required_tier[k], raw.bonus[k])).ToList();
        return new CastleRoomAdvisorStaticModel(raw.id, raw.room_id, bonusType, raw.bonus_target, targetType, attribute, levels, raw.localization_key);
    }
}
