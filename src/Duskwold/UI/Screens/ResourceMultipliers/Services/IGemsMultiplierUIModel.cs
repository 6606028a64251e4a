namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>The multiplier bought with gems for a fixed time.</summary>
public interface IGemsMultiplierUIModel : ITimedMultiplierUIModel
{
    float MaxMultiplier { get; }

    string MaxMultiplierBonusFormatted { get; }

    /// <summary>Time left ÷ the full time, 0 to 1.</summary>
    float TimeProgress { get; }

    string TimeToAddFormatted { get; }

    int ActivationCost { get; }
}
