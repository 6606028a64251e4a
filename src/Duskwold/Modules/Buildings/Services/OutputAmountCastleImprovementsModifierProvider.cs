using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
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

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        _buildings.TryFind(id, out var building);
        var staticModel = building?.Model.StaticModel;
        var records = CastleRoomModifiers.QueryWithAny(null, _castle, eBonusType.OUTPUT_BONUS, CastleRoomModifiers.OutputResourceOf(building));
        records = CastleRoomModifiers.QueryWithAny(records, _castle, eBonusType.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS, staticModel?.ResourcesCategory);
        return CastleRoomModifiers.Result(CastleRoomModifiers.Query(records, _castle, eBonusType.OUTPUT_BONUS, staticModel?.Subtype));
    }
}
