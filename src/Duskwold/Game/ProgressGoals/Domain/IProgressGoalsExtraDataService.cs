namespace Duskwold.Game.ProgressGoals.Domain;

/// <summary>The JSON snapshots the progress goals send, and the play time and sessions that fill them.</summary>
public interface IProgressGoalsExtraDataService
{
    void Initialize();

    void Dispose();

    void Tick(float deltaTime);

    string GetJsonEmptyCityExtraData();

    string GetJsonCityExtraData();

    /// <summary>Counts one more session for the progress goals.</summary>
    void AddSession();
}
