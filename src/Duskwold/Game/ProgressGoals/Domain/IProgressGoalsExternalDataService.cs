/*
 * Collects play time and sessions for the progress goals and builds the snapshot models that
 * report them.
 */
namespace Duskwold.Game.ProgressGoals.Domain;

public interface IProgressGoalsExternalDataService
{
    void Tick(float deltaTime);

    ProgressGoalsCityDataModel GetEmptyCityDataModel();

    ProgressGoalsCityDataModel GetCityDataModel();

    ProgressGoalsEventDataModel GetEventDataModel(string eventType);

    void AddSession();
}
