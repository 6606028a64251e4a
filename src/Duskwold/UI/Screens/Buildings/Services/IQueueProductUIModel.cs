using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>One thing a queue building makes: a workshop's recipe or a barracks' unit, read live.</summary>
public interface IQueueProductUIModel
{
    string BuildingId { get; }

    string ItemId { get; }

    string NameLocalized { get; }

    string Icon { get; }

    bool IsUnlocked { get; }

    /// <summary>The building's tier the product needs (1-based).</summary>
    int RequiredTier { get; }

    /// <summary>"Tier N" for a locked product.</summary>
    string RankRequiredLocalized { get; }

    bool IsInstant { get; }

    string ProductionTimeFormatted { get; }

    int Slots { get; }

    bool IsQueueSizeLimited { get; }

    IReadOnlyList<ICurrencyValueUIModel> GetCosts(int amount);
}
