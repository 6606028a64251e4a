using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The castle's cost reductions: an unbuilt building's first build also gets the build-cost ones, first.</summary>
public sealed class CostsCastleImprovementsModifierProvider : IBonusModifierProvider
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private ICastleRoomBonusesService _castle = null!;

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        if (_buildings.Find(id) is not { } building)
            yield break;
        var subtype = building.Model.StaticModel.Subtype;
        if (!building.Model.IsBuilt)
        {
            foreach (var modifier in GetNotBuiltModifierInfos(subtype))
                yield return modifier;
        }
        foreach (var modifier in GetBuiltModifierInfos(subtype))
            yield return modifier;
    }

    private IEnumerable<BonusModifierInfo> GetNotBuiltModifierInfos(string subtype) =>
        CastleRoomModifiers.Query(_castle, eBonusType.BUILD_COST_REDUCTION, subtype)
            .Concat(CastleRoomModifiers.Query(_castle, eBonusType.BUILD_COST_REDUCTION, CastleRoomModifiers.ANY_TARGET));

    private IEnumerable<BonusModifierInfo> GetBuiltModifierInfos(string subtype) =>
        CastleRoomModifiers.Query(_castle, eBonusType.COST_REDUCTION, subtype)
            .Concat(CastleRoomModifiers.Query(_castle, eBonusType.COST_REDUCTION, CastleRoomModifiers.ANY_TARGET));
}
