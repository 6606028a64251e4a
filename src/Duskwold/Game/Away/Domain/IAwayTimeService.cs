namespace Duskwold.Game.Away.Domain;

/// <summary>The moments an absence is measured from, in Unix seconds, and its bounds in seconds.</summary>
public interface IAwayTimeService
{
    int GetCurrentTime();

    int CalculateTimeAwayStartTime();

    int CalculateCityTimeAwayStartTime();

    /// <summary>How long the current city keeps producing while away: the storage limit.</summary>
    int CalculateCityTimeAwayLimit();

    int CalculateCityMinTimeAway();
}
