namespace Duskwold.Game.Away.Domain;

/// <summary>The spans of an absence and its simulation.</summary>
public interface IAwayService
{
    int CalculateRealTimeAway();

    int CalculateCityRealTimeAway();

    int CalculateCityLimitedTimeAway();

    int CalculateCityTimeAwayLimit();

    IAwaySimulationResult SimulateGame(IAwaySimulationParameters parameters);
}
