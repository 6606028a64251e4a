namespace Duskwold.Engine.World.Events;

/// <summary>A component that takes named events sent to its object (what a designer graph's custom event was).</summary>
public interface ICustomEventReceiver
{
    void Receive(string eventName, params object?[] args);
}
