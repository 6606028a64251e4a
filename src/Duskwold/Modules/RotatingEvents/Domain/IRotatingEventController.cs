namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>The current event and where it stands on the server's clock.</summary>
public interface IRotatingEventController
{
    IRotatingEventModel Model { get; }

    bool IsActive { get; }

    bool HasFinished { get; }

    bool HasStarted { get; }

    /// <summary>Seconds to the start; negative once started.</summary>
    int TimeToStart { get; }

    /// <summary>Seconds to the finish; negative once finished.</summary>
    int TimeToFinish { get; }

    bool ShouldShowCountdown { get; }
}
