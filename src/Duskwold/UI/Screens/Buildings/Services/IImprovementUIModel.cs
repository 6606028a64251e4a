using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>One improvement of a building, read live.</summary>
public interface IImprovementUIModel
{
    string ImprovementId { get; }

    eSelectBuildingImprovementType ImprovementType { get; }

    /// <summary>What the improvement raises: the building panel marks that figure while it is chosen; none for a unit or a castle improvement.</summary>
    eBonusType BonusType { get; }

    string Icon { get; }

    string Name { get; }

    /// <summary>What the next level does (the current level's when maxed).</summary>
    string Description { get; }

    string LevelFormatted { get; }

    float LevelProgress { get; }

    IReadOnlyList<ICurrencyValueUIModel> NextLevelCosts { get; }

    bool CanLevelUp { get; }

    /// <summary>Whether the next level could be bought, its price aside: the upgrade button stays pressable while only
    /// the price holds it, so a press can offer what is short.</summary>
    bool CanLevelUpNoCosts { get; }

    eImprovementWidgetState State { get; }

    /// <summary>The cell's look: an improvement that holds levels stays unlocked while its next level waits.</summary>
    eSelectImprovementWidgetState SelectState { get; }

    /// <summary>What a held level waits for in words, when its state's own line does not say it (the room tier a castle research needs); else empty.</summary>
    string RequiredTierFormatted { get; }

    /// <summary>Bought for gems ("premiumUpgrade"): drawn on a gold face.</summary>
    bool IsPremium { get; }

    /// <summary>A castle room's research ("research"): drawn on a blue face, which a premium one's gold outranks.</summary>
    bool IsResearch { get; }

    /// <summary>One level for the whole game, kept in every village (a building's improvement only).</summary>
    bool IsPermanent { get; }

    /// <summary>The castle research the next level waits for; empty when it waits for none.</summary>
    string RequiredCastleImprovementId { get; }
}
