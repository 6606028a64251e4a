namespace Duskwold.Modules.PointsOfInterest.Domain;

public interface IPointOfInterestAdventureModel : IPointOfInterestModel
{
    IPointOfInterestAdventureStaticModel AdventureStaticModel { get; }

    /// <summary>Seconds of the running or last expedition.</summary>
    float TotalTime { get; }

    /// <summary>Seconds left of the running expedition; 0 once completed.</summary>
    float RemainingTime { get; }

    /// <summary>The ids of the options offered since the adventure was last activated, in order; null when none.</summary>
    IReadOnlyList<string>? Options { get; }

    /// <summary>The option chosen at the start; null when none.</summary>
    string? SelectedOption { get; }
}
