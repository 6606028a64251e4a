namespace Duskwold.Game.ProgressGoals.Domain;

public interface IProgressGoalsExternalDataService
{
    void Tick(float deltaTime);

    ProgressGoalsCityDataModel GetEmptyCityDataModel();

    ProgressGoalsCityDataModel GetCityDataModel();

    void AddSession();
}
