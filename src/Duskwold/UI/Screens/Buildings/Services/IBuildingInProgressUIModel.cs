namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>One build job running: of a building or of a castle room.</summary>
public interface IBuildingInProgressUIModel
{
    string Id { get; }

    string Name { get; }

    string CurrentRankFormatted { get; }

    string NextRankFormatted { get; }

    float BuildProgress { get; }

    float RemainingTime { get; }

    string RemainingTimeFormatted { get; }

    int AccelerateCost { get; }
}
