using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.GlobalBonuses.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>One modifier of kind Building per global bonus of one fixed type that applies to the building and gives
/// something now, whoever owns it (a wonder, a collection, an artifact).</summary>
public abstract class GlobalBonusModifierProvider(eBonusType bonusType) : IBonusModifierProvider
{
    [Inject] private IGlobalBonusesSystem _globalBonuses = null!;

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        foreach (var bonus in _globalBonuses.GetBuildingBonuses(id, bonusType))
        {
            var value = bonus.GetCurrentBonus();
            if (value > 0)
                yield return new BonusModifierInfo(eBonusModifierType.Building, value) { Extra1 = bonus.Model.StaticModel.Id };
        }
    }
}
