/*
 * Gathers the castle's materials reductions for one building into a reused records cache, through
 * the shared castle room queries.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The castle's materials reductions: by output resource (producers and converters), for every building,
/// then by subtype.</summary>
public sealed class InputAmountCastleModifierProvider : IBonusModifierProvider
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private ICastleRoomBonusesService _castle = null!;

    private readonly BonusRecordsCache<string> _records = new();

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        if (_buildings.Find(id) is not { } building)
            return [];
        _records.Begin();
        // A building without an output resource passes null here and gets only the "any" records.
        CastleRoomModifiers.QueryWithAny(_records, _castle, eBonusType.MATERIALS_REDUCTION, CastleRoomModifiers.OutputResourceOf(building));
        // Query and not QueryWithAny, because the line above has already added the "any" records
        // and they would be entered twice.
        CastleRoomModifiers.Query(_records, _castle, eBonusType.MATERIALS_REDUCTION, building.Model.StaticModel.Subtype);
        return _records.End(id);
    }
}
