/*
 * Collects the castle's cost reductions for one building, by its subtype and under "any", in a
 * records cache reused between calls. Each query runs between Begin and End, and End gives the
 * result for the id.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The castle's cost reductions: an unbuilt building's first build also gets the build-cost ones, first.</summary>
public sealed class CostsCastleImprovementsModifierProvider : IBonusModifierProvider
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private ICastleRoomBonusesService _castle = null!;

    private readonly BonusRecordsCache<string> _records = new();

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        // An unknown id leaves before Begin, so the cache is untouched; Find logs the miss.
        if (_buildings.Find(id) is not { } building)
            return [];
        var subtype = building.Model.StaticModel.Subtype;
        _records.Begin();
        if (!building.Model.IsBuilt)
            CastleRoomModifiers.QueryWithAny(_records, _castle, eBonusType.BUILD_COST_REDUCTION, subtype);
        CastleRoomModifiers.QueryWithAny(_records, _castle, eBonusType.COST_REDUCTION, subtype);
        return _records.End(id);
    }
}
