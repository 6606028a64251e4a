namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>A pack bought with gems, as the shop shows it.</summary>
public interface IInGameUIModel
{
    string InGameId { get; }

    bool IsAvailable { get; }

    string TitleLocalized { get; }

    /// <summary>The gems it costs.</summary>
    double Cost { get; }

    bool HasBeenPurchasedBefore { get; }

    /// <summary>The row's extra value: the chest a chest pack opens.</summary>
    string Extra { get; }

    IReadOnlyList<string> ResultResources { get; }

    /// <summary>Each resource the pack gives with its amount.</summary>
    IReadOnlyDictionary<string, int> ResultResourcesAmount { get; }
}
