using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>What the tier-up screen shows of an element about to rise a tier (or be built).</summary>
public interface ITierUpUIModel
{
    string Id { get; }

    eTierUpContext Context { get; }

    string SrcNameLocalized { get; }

    string SrcIcon { get; }

    /// <summary>0 when not built, else the 1-based tier.</summary>
    int Tier { get; }

    bool CanTierUp { get; }

    bool CanTierUpNoCosts { get; }

    IReadOnlyList<ICurrencyValueUIModel> TierUpCosts { get; }

    float TierUpDuration { get; }

    bool IsWonder { get; }
}
