namespace Duskwold.UI.Screens.Events.Services;

/// <summary>One thing the premium pass gives over the whole track: every step of the same id summed.</summary>
public interface IPremiumPassRewardUIModel
{
    string Icon { get; }

    bool IsChest { get; }

    /// <summary>"x" and the short number of the summed amount ("x1.5K").</summary>
    string AmountFormatted { get; }

    ePremiumPassRewardType RewardType { get; }

    string InternalId { get; }
}
