namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>Whether the send-everyone-home toggle shows for a building, and whether it can be pressed.</summary>
public interface IStopWorkingUIModel
{
    bool ShouldShow { get; }

    string BuildingId { get; }

    StopWorkingState State { get; }
}
