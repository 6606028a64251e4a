namespace Duskwold.Game.Away.Domain;

public interface IAwaySimulationParameters
{
    /// <summary>Seconds since the game document was saved.</summary>
    int RealSeconds { get; }

    /// <summary>The city's seconds away, raised to the minimum and capped by the storage limit.</summary>
    int CityLimitedSeconds { get; }

    /// <summary>Seconds since the current city's record was saved.</summary>
    int CityRealSeconds { get; }

    float ProductionMultiplier { get; }
}
