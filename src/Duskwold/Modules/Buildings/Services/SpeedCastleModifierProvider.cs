using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The castle's speed bonuses for a producer's cycle and a workshop's recipes alike: by output resource
/// with "any", by resource category with "any", then by subtype.</summary>
public sealed class SpeedCastleModifierProvider : IBonusModifierProvider
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private ICastleRoomBonusesService _castle = null!;

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        if (!_buildings.TryFind(id, out var building) || building == null)
            return [];
        var staticModel = building.Model.StaticModel;
        return GetSpeedBonusModifiers(CastleRoomModifiers.OutputResourceOf(building))
            .Concat(CastleRoomModifiers.Query(_castle, eBonusType.BUILDING_RESOURCE_CATEGORY_SPEED_BONUS, staticModel.ResourcesCategory))
            .Concat(CastleRoomModifiers.Query(_castle, eBonusType.BUILDING_RESOURCE_CATEGORY_SPEED_BONUS, CastleRoomModifiers.ANY_TARGET))
            .Concat(CastleRoomModifiers.Query(_castle, eBonusType.OUTPUT_SPEED_RESOURCE_BONUS, staticModel.Subtype));
    }

    private IEnumerable<BonusModifierInfo> GetSpeedBonusModifiers(string? resource)
    {
        var named = string.IsNullOrEmpty(resource) ? [] : CastleRoomModifiers.Query(_castle, eBonusType.OUTPUT_SPEED_RESOURCE_BONUS, resource);
        return named.Concat(CastleRoomModifiers.Query(_castle, eBonusType.OUTPUT_SPEED_RESOURCE_BONUS, CastleRoomModifiers.ANY_TARGET));
    }
}
