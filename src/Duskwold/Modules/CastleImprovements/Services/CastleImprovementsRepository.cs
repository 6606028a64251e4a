/*
 * Turns the configured improvement rows into the static models from which the system builds its
 * controllers. The overrides give TemplateRepository the raw rows, an empty set if the table is
 * null, and the conversion of a single row. Jewel ids are translated during conversion, so the
 * controllers work with the translated ids.
 */
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.CastleImprovements.Services;

public sealed class CastleImprovementsRepository(DuskwoldGameStaticModel configuration, IJewelsService jewels)
    : TemplateRepository<CastleImprovementGameStaticModel, CastleImprovementStaticModel>
{
    protected override IReadOnlyDictionary<string, CastleImprovementGameStaticModel> GetGameStaticModels() =>
        configuration.castleImprovements ?? new Dictionary<string, CastleImprovementGameStaticModel>();

    protected override CastleImprovementStaticModel Convert(CastleImprovementGameStaticModel raw)
    {
        // The lists are paired by position and the shortest sets the number of levels: 5 bonuses,
        // 4 resource lists and 5 cost lists give 4 levels.
        var count = Math.Min(raw.bonus_per_level.Count, Math.Min(raw.levelup_resources.Count, raw.levelup_costs.Count));
        // Within a level, Zip also stops at the shorter list, so 3 resources with 2 costs give 2
        // priced resources.
        var levels = Enumerable.Range(0, count).Select(k => new CastleImprovementLevelStaticModel(raw.bonus_per_level[k],
            raw.levelup_resources[k].Zip(raw.levelup_costs[k], (id, cost) => new KeyValuePair<string, double>(jewels.TransformJewel(id), cost)).ToList()))
            .ToList();
        var bonusType = raw.bonus_id.ToEnum(eBonusType.NONE);
        // Upper-casing lets lower-case text match the enum's capital names, independent of the
        // machine's culture.
        var targetType = raw.bonus_target_type.ToUpperInvariant().ToEnum(eCastleImprovementBonusTargetType.ANY);
        // These two bonus types have their target translated as a jewel id; for the others it is
        // kept as written.
        var target = bonusType is eBonusType.KINGDOM_DAILY_GENERATION or eBonusType.KINGDOM_DAILY_GENERATION_BONUS
            ? jewels.TransformJewel(raw.bonus_target)
            : raw.bonus_target;
        return new CastleImprovementStaticModel(raw.id, raw.room_id, raw.improvement_type, raw.icon, raw.levels.ToList(), raw.localization_name,
            raw.localization_desc, bonusType, target, targetType, levels);
    }
}
