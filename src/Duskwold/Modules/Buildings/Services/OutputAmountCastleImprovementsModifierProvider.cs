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
        return GetOutputBonusModifiers(CastleRoomModifiers.OutputResourceOf(building))
            .Concat(GetCategoryOutputBonusModifiers(staticModel?.ResourcesCategory))
            .Concat(CastleRoomModifiers.Query(_castle, eBonusType.OUTPUT_BONUS, staticModel?.Subtype));
    }

    private IEnumerable<BonusModifierInfo> GetOutputBonusModifiers(string? resource) => WithAny(eBonusType.OUTPUT_BONUS, resource);

    private IEnumerable<BonusModifierInfo> GetCategoryOutputBonusModifiers(string? category) => WithAny(eBonusType.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS, category);

    private IEnumerable<BonusModifierInfo> WithAny(eBonusType bonusType, string? target)
    {
        var named = string.IsNullOrEmpty(target) ? [] : CastleRoomModifiers.Query(_castle, bonusType, target);
        return named.Concat(CastleRoomModifiers.Query(_castle, bonusType, CastleRoomModifiers.ANY_TARGET));
    }
}
