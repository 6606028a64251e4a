using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.GlobalBonuses.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>One modifier of kind Building per global bonus of one fixed type that applies to the building and gives
/// something now, whoever owns it (a wonder, a collection, an artifact). Nothing given, nothing allocated.</summary>
public abstract class GlobalBonusModifierProvider(eBonusType bonusType) : IBonusModifierProvider
{
    [Inject] private IGlobalBonusesSystem _globalBonuses = null!;

    private readonly BonusRecordsCache<string> _records = new();

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        _records.Begin();
        var bonuses = _globalBonuses.GetBonusesOfType(bonusType);
        for (var i = 0; i < bonuses.Count; i++)
        {
            var bonus = bonuses[i];
            if (!bonus.AppliesToBuilding(id))
                continue;
            var value = bonus.GetCurrentBonus();
            if (value > 0)
                _records.Add(eBonusModifierType.Building, value, bonus.Model.StaticModel.Id);
        }
        return _records.End(id);
    }
}
