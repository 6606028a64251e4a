using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VideoMultiplier.Domain;

namespace Duskwold.Modules.VideoMultiplier.Services;

/// <summary>While the boost runs, every producer's output has one more multiplier: the video multiplier's.</summary>
public sealed class OutputAmountVideoMultiplierModifierProvider(IVideoMultiplierService multiplier) : IBonusModifierProvider
{
    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "") =>
        multiplier.IsMultiplierActive ? [new BonusModifierInfo(eBonusModifierType.Video_X2, multiplier.CurrentMultiplier)] : [];
}
