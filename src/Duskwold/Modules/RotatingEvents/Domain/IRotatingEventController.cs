namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>One run of the event, judged against the server's clock.</summary>
public interface IRotatingEventController
{
    IRotatingEventModel Model { get; }

    bool HasFinished { get; }

    bool HasStarted { get; }
}
