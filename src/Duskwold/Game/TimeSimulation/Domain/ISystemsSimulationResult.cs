namespace Duskwold.Game.TimeSimulation.Domain;

public interface ISystemsSimulationResult
{
    int ElapsedTime { get; }

    /// <summary>Null when the generators were not previewed.</summary>
    IReadOnlyDictionary<string, int>? GeneratedResources { get; }

    /// <summary>Null when production was not previewed.</summary>
    IProductionSimulationResult? ProductionResult { get; }
}
