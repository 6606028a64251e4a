namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>The finished event's city in the last saved game (answered by the game's save document).</summary>
public interface IRotatingEventSavedCity
{
    /// <summary>Drops the saved event city of that run and makes the normal city current in the saved game.</summary>
    void RemoveEventCity(string eventId);
}
