namespace Duskwold.Game.ProgressGoals.Domain;

/// <summary>What the game system calls of the progress-goals module.</summary>
public interface IProgressGoalsExtraDataService
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();

    /// <summary>Counts one more session for the progress goals.</summary>
    void AddSession();
}
