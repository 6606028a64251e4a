using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The castle's materials reductions: by output resource (producers and converters), for every building,
/// then by subtype.</summary>
public sealed class InputAmountCastleModifierProvider : IBonusModifierProvider
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private ICastleRoomBonusesService _castle = null!;

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        if (_buildings.Find(id) is not { } building)
            return [];
        return GetOutputResourceModifierInfos(building).Concat(CastleRoomModifiers.Query(_castle, eBonusType.MATERIALS_REDUCTION, building.Model.StaticModel.Subtype));
    }

    private IEnumerable<BonusModifierInfo> GetOutputResourceModifierInfos(IBuildingController building)
    {
        var resource = CastleRoomModifiers.OutputResourceOf(building);
        var byResource = resource == null ? [] : CastleRoomModifiers.Query(_castle, eBonusType.MATERIALS_REDUCTION, resource);
        return byResource.Concat(CastleRoomModifiers.Query(_castle, eBonusType.MATERIALS_REDUCTION, CastleRoomModifiers.ANY_TARGET));
    }
}
