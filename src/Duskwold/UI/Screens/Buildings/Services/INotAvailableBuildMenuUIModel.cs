namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>What the busy-builders screen shows, read live.</summary>
public interface INotAvailableBuildMenuUIModel
{
    string SubTitle { get; }

    bool HasBuildingManager { get; }

    int MaxBuildJobs { get; }

    int AvailableJobsCount { get; }

    /// <summary>A new list on every read: the buildings by their order, then the castle rooms by theirs.</summary>
    IReadOnlyList<IBuildingInProgressUIModel> BuildingsInProgress { get; }
}
