namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>The rotating events' main-menu button icons.</summary>
public sealed class RotatingEventsSettings
{
    public List<RotatingEventSettings> events = [];

    /// <summary>The entry of that event template, or none (silently).</summary>
    public RotatingEventSettings? GetSettings(string eventId) => events.FirstOrDefault(e => e.Id == eventId);
}
