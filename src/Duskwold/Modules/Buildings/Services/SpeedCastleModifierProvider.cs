using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The castle's speed bonuses for a producer's cycle and a workshop's recipes alike: by output resource
/// with "any", by resource category (even an empty one) with "any", then by subtype.</summary>
public sealed class SpeedCastleModifierProvider : IBonusModifierProvider
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private ICastleRoomBonusesService _castle = null!;

    private readonly BonusRecordsCache<string> _records = new();

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        if (!_buildings.TryFind(id, out var building) || building == null)
            return [];
        var staticModel = building.Model.StaticModel;
        _records.Begin();
        CastleRoomModifiers.QueryWithAny(_records, _castle, eBonusType.OUTPUT_SPEED_RESOURCE_BONUS, CastleRoomModifiers.OutputResourceOf(building));
        CastleRoomModifiers.Query(_records, _castle, eBonusType.BUILDING_RESOURCE_CATEGORY_SPEED_BONUS, staticModel.ResourcesCategory);
        CastleRoomModifiers.Query(_records, _castle, eBonusType.BUILDING_RESOURCE_CATEGORY_SPEED_BONUS, CastleRoomModifiers.ANY_TARGET);
        CastleRoomModifiers.Query(_records, _castle, eBonusType.OUTPUT_SPEED_RESOURCE_BONUS, staticModel.Subtype);
        return _records.End(id);
    }
}
