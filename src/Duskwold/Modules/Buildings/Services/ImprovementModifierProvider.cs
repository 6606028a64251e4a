using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Improvements.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>One modifier per bought improvement filed under the asked bonus type and the building (its "self" ones
/// included). The only provider that reads the bonus type its resolver passes. Nothing bought, nothing allocated.</summary>
public sealed class ImprovementModifierProvider : IBonusModifierProvider
{
    [Inject] private IImprovementsSystem _improvements = null!;

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        List<BonusModifierInfo>? records = null;
        var improvements = _improvements.FindImprovementsForTypeAndTarget(EnumUtils.ParseSafe<eBonusType>(extra), id);
        for (var i = 0; i < improvements.Count; i++)
        {
            var model = improvements[i].Model;
            if (model.Bonus > 0)
                (records ??= []).Add(new BonusModifierInfo(eBonusModifierType.Improvement, model.Bonus) { Extra1 = model.Id });
        }
        return CastleRoomModifiers.Result(records);
    }
}
