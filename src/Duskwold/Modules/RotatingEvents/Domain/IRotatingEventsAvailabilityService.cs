namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>Whether the player has unlocked the events.</summary>
public interface IRotatingEventsAvailabilityService
{
    bool IsAvailable { get; }
}
