namespace Duskwold.UI.Screens.Events.Services;

/// <summary>The main screen's event button: whether it shows, its time, its icon and whether the event has begun; read live.</summary>
public interface IRotatingEventMainMenuWidgetUIModel
{
    /// <summary>An event exists and its countdown is to be shown.</summary>
    bool IsActive { get; }

    /// <summary>The time to the finish while the event runs, else to its start; at most two units.</summary>
    string Time { get; }

    /// <summary>The event template's button icon; empty when the template has no settings.</summary>
    string Icon { get; }

    eState State { get; }

    public enum eState
    {
        NOT_STARTED = 0,
        STARTED = 1,
    }
}
