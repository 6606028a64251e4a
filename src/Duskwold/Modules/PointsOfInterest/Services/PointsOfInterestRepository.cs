/*
 * Turns the configured rows into the static models the points of interest are built from, choosing
 * the model class by the row's gameplay. An adventure also gathers the option rows that name it,
 * and each option builds its rewards from three parallel columns. A missing table reads as empty.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>The "pointsOfInterest" rows as static models, each adventure joined with its "pointOfInterestOptions" rows.</summary>
public sealed class PointsOfInterestRepository(DuskwoldGameStaticModel configuration)
    : TemplateRepository<PointOfInterestGameStaticModel, IPointOfInterestStaticModel>, IPointsOfInterestRepository
{
    [Inject] private IJewelsService _jewels = null!;

    protected override IReadOnlyDictionary<string, PointOfInterestGameStaticModel> GetGameStaticModels() =>
        configuration.pointsOfInterest ?? [];

    protected override IPointOfInterestStaticModel? Convert(PointOfInterestGameStaticModel raw)
    {
        switch (raw.gameplay)
        {
            // A dungeon is built from its own row alone; option rows are joined only for
            // adventures.
            case ePointOfInterestGameplay.Dungeon:
                return new PointOfInterestDungeonStaticModel(raw);
            case ePointOfInterestGameplay.Adventure:
                // Scans the whole option table for each adventure; one that no row names gets an
                // empty list, not null.
                var options = (configuration.pointOfInterestOptions?.Values ?? Enumerable.Empty<PointOfInterestOptionGameStaticModel>())
                    .Where(o => o.point == raw.id)
                    .Select(o => (IPointOfInterestOptionStaticModel)new PointOfInterestOptionStaticModel(o, Rewards(o)))
                    .ToList();
                return new PointOfInterestAdventureStaticModel(raw, options);
            default:
                FrameworkLog.Error($"unhandled gameplay type = {raw.gameplay}");
                return null;
        }
    }

    /// <summary>
    /// Entry i of the type, id and amount columns makes one reward, so the id and amount columns
    /// must be at least as long as the type column or the index throws.
    /// </summary>
    private List<IPointOfInterestRewardStaticModel> Rewards(PointOfInterestOptionGameStaticModel option) =>
        option.reward_type.Select((typeText, i) =>
        {
            var type = RewardType(typeText);
            var id = option.reward_id[i];
            // Only a Resources id goes through the jewels service; other types keep the configured
            // id.
            return (IPointOfInterestRewardStaticModel)new PointOfInterestRewardStaticModel(
                type, type == eRewardType.Resources ? _jewels.TransformJewel(id) : id, option.reward_amount[i]);
        }).ToList();

    /// <summary>A member name or a number; anything else is logged and read as the first type, Card.</summary>
    private static eRewardType RewardType(string text)
    {
        // TryParse is case-sensitive here and accepts any number in the enum's range, even one
        // that no member has.
        if (Enum.TryParse<eRewardType>(text, ignoreCase: false, out var type)) return type;
        FrameworkLog.Error("could not parse " + text + " as a eRewardType");
        return default;
    }
}
