using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.GemsMultiplier.Domain;

namespace Duskwold.Modules.GemsMultiplier.Services;

/// <summary>While the bought hour runs, every producer's output has one more multiplier: the gems multiplier's.</summary>
public sealed class OutputAmountGemsMultiplierModifierProvider(IGemsMultiplierService multiplier) : IBonusModifierProvider
{
    // The same record while the multiplier stands: every producer asks each frame.
    private BonusModifierInfo[] _record = [];

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        if (!multiplier.IsMultiplierActive)
            return [];
        var value = multiplier.CurrentMultiplier;
        if (_record.Length == 0 || _record[0].Value != value)
            _record = [new BonusModifierInfo(eBonusModifierType.Gems_X2, value)];
        return _record;
    }
}
