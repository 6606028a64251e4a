namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>The free chest's card in the new shop's carousel; every value is read when asked.</summary>
public interface ICarouselDailyChestUIModel
{
    string? ChestId { get; }

    bool IsAvailable { get; }

    string ChestIcon { get; }

    /// <summary>The wait until the next chest, in at most two units.</summary>
    string RemainingTimeUntilAvailableFormatted { get; }
}
