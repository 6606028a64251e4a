namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>The weekly event the server announced, if any, and its score.</summary>
public interface IRotatingEventsSystem
{
    bool HasEvent { get; }

    /// <summary>The current event; null while the server announces none.</summary>
    IRotatingEventController? EventController { get; }

    /// <summary>Adds event points to the running event's score.</summary>
    void AddScore(int amount);
}
