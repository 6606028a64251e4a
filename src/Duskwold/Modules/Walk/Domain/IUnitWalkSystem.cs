namespace Duskwold.Modules.Walk.Domain;

/// <summary>
/// The movement job of walking villagers and characters, as the game system steps it: each frame the previous
/// frame's job is completed before any walk state is touched, then the due segment callbacks run, then the next job
/// is scheduled.
/// </summary>
public interface IUnitWalkSystem
{
    /// <summary>Allocates the segment buffers once and sets the walk clock to <paramref name="startTime"/>.</summary>
    void Initialize(float startTime);

    /// <summary>Completes the scheduled movement job.</summary>
    void EndJob();

    /// <summary>Tells units whose segment ended before the clock, and drops units waiting for removal.</summary>
    void ProcessEvents();

    /// <summary>Advances the clock by <paramref name="deltaTime"/>, copies the pending segment writes and schedules the job.</summary>
    void StartJob(float deltaTime);

    /// <summary>Stops every walking unit and empties the lists.</summary>
    void Reset();

    /// <summary>Releases the buffers.</summary>
    void Finish();
}
