using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// The castle's output bonuses: by output resource, by resource category and by subtype, the first two with their
/// "any" records. An id no building has (the resource multipliers screen asks with "") still gets the "any" ones.
/// </summary>
public sealed class OutputAmountCastleImprovementsModifierProvider : IBonusModifierProvider
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private ICastleRoomBonusesService _castle = null!;

    private readonly BonusRecordsCache<string> _records = new();

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        _buildings.TryFind(id, out var building);
        var staticModel = building?.Model.StaticModel;
        _records.Begin();
        CastleRoomModifiers.QueryWithAny(_records, _castle, eBonusType.OUTPUT_BONUS, CastleRoomModifiers.OutputResourceOf(building));
        CastleRoomModifiers.QueryWithAny(_records, _castle, eBonusType.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS, staticModel?.ResourcesCategory);
        CastleRoomModifiers.Query(_records, _castle, eBonusType.OUTPUT_BONUS, staticModel?.Subtype);
        return _records.End(id);
    }
}
