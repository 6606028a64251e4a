using Duskwold.Framework.Shared;
using Duskwold.Modules.GemsMultiplier.Domain;

namespace Duskwold.Modules.GemsMultiplier.Services;

/// <summary>While the bought hour runs, every producer's output has one more multiplier: the gems multiplier's.</summary>
public sealed class GemsMultiplierModifierProvider(IGemsMultiplierService multiplier) : IBonusModifierProvider
{
    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "") =>
        multiplier.IsMultiplierActive ? [new BonusModifierInfo(eBonusModifierType.Gems_X2, multiplier.CurrentMultiplier)] : [];
}
