namespace Duskwold.UI.Shell.Ports;

/// <summary>The ways into the weekly event's city and back that the navigation and the footer take (implemented by the
/// event screens).</summary>
public interface IRotatingEventEntrance : IRotatingEventSummary
{
    void EnterEvent();

    /// <summary>Back from the event's city to the player's own village.</summary>
    void ExitEvent();
}
