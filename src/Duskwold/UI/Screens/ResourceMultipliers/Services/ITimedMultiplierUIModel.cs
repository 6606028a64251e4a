namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>One timed production multiplier (the video one or the gems one); computed when read.</summary>
public interface ITimedMultiplierUIModel
{
    bool IsMultiplierActive { get; }

    /// <summary>Seconds left.</summary>
    float RemainingTime { get; }

    string TimeFormatted { get; }
}
