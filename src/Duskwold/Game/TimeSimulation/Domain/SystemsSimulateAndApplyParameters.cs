namespace Duskwold.Game.TimeSimulation.Domain;

/// <summary>An apply step: every selected system is ticked once with its span.</summary>
public class SystemsSimulateAndApplyParameters
{
    /// <summary>The span of every system but the buildings' offline tick.</summary>
    public int SimulationSeconds { get; set; }

    /// <summary>Real seconds the current city was away (build jobs).</summary>
    public int CityRealSeconds { get; set; }

    /// <summary>The city's seconds capped by the storage limit (workshop and recruitment queues).</summary>
    public int CityLimitedSeconds { get; set; }

    public bool SimulateResourceGenerators { get; set; } = true;

    public bool SimulateProductionMultipliers { get; set; } = true;

    public bool SimulatePointsOfInterest { get; set; } = true;

    public bool SimulateBuildings { get; set; } = true;

    public bool SimulateBuildingsProduction { get; set; } = true;

    public float BuildingsProductionFactor { get; set; } = 1f;

    public bool SimulateCastle { get; set; } = true;

    public bool SimulateHeroes { get; set; } = true;

    public bool SimulateDayNightCycle { get; set; } = true;
}
