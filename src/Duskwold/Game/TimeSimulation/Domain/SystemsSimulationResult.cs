/*
 * Carries a preview's results, where a part that was not requested stays null.
 */
namespace Duskwold.Game.TimeSimulation.Domain;

public sealed class SystemsSimulationResult(int elapsedTime) : ISystemsSimulationResult
{
    /// <summary>
    /// Keeps the requested span as given, even a negative one that was simulated as zero seconds.
    /// </summary>
    public int ElapsedTime { get; } = elapsedTime;

    public IReadOnlyDictionary<string, int>? GeneratedResources { get; set; }

    public IProductionSimulationResult? ProductionResult { get; set; }
}
