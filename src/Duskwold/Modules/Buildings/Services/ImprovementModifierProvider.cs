using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Improvements.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>One modifier per bought improvement filed under the asked bonus type and the building (its "self" ones
/// included). The only provider that reads the bonus type its resolver passes.</summary>
public sealed class ImprovementModifierProvider : IBonusModifierProvider
{
    [Inject] private IImprovementsSystem _improvements = null!;

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        foreach (var improvement in _improvements.FindImprovementsForTypeAndTarget(EnumUtils.ParseSafe<eBonusType>(extra), id))
        {
            var bonus = improvement.Model.Bonus;
            if (bonus > 0)
                yield return new BonusModifierInfo(eBonusModifierType.Improvement, bonus) { Extra1 = improvement.Model.Id };
        }
    }
}
