using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Improvements.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>One modifier per bought improvement filed under the asked bonus type and the building (its "self" ones
/// included). The only provider that reads the bonus type its resolver passes. Nothing bought, nothing allocated.</summary>
public sealed class ImprovementModifierProvider : IBonusModifierProvider
{
    [Inject] private IImprovementsSystem _improvements = null!;

    private readonly BonusRecordsCache<(int, string)> _records = new();

    // Parsing reads the runtime's per-type cache of the enum's names, which a full collection may drop and the next
    // parse makes again: the few bonus types asked for are parsed once.
    private readonly Dictionary<string, eBonusType> _bonusTypes = new(StringComparer.Ordinal);

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        if (!_bonusTypes.TryGetValue(extra, out var bonusType))
            _bonusTypes[extra] = bonusType = EnumUtils.ParseSafe<eBonusType>(extra);
        var improvements = _improvements.FindImprovementsForTypeAndTarget(bonusType, id);
        _records.Begin();
        for (var i = 0; i < improvements.Count; i++)
        {
            var model = improvements[i].Model;
            if (model.Bonus > 0)
                _records.Add(eBonusModifierType.Improvement, model.Bonus, model.Id);
        }
        return _records.End(((int)bonusType, id));
    }
}
