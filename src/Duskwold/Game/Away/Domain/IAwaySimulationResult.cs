namespace Duskwold.Game.Away.Domain;

public interface IAwaySimulationResult
{
    AwayProductionSimulationResult AwayProductionSimulationResult { get; }

    AttacksSimulationResult AttacksSimulationResult { get; }

    /// <summary>Units the player's army gained.</summary>
    IReadOnlyDictionary<string, double> UnitsDelta { get; }

    /// <summary>Workshop products gained.</summary>
    IReadOnlyDictionary<string, double> ProductsDelta { get; }

    /// <summary>The city's limited time away.</summary>
    int TimeElapsed { get; }

    /// <summary>The city's real time away.</summary>
    int RealTimeElapsed { get; }
}
