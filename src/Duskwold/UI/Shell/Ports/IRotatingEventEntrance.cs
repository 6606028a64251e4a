namespace Duskwold.UI.Shell.Ports;

/// <summary>The way into the weekly event's city that the navigation takes (implemented by the event screens).</summary>
public interface IRotatingEventEntrance : IRotatingEventSummary
{
    void EnterEvent();
}
