namespace Duskwold.Game.TimeSimulation.Domain;

/// <summary>A preview: what a span would produce, with nothing applied.</summary>
public class SystemsSimulationParameters
{
    public int SimulationTime { get; set; }

    public bool SimulateResourceGenerators { get; set; } = true;

    public bool SimulateBuildingsProduction { get; set; } = true;

    public float BuildingsProductionFactor { get; set; } = 1f;
}
