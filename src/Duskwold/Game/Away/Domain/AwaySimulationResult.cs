/*
 * Bundles one simulation's outcome for the welcome-back screen. The constructor takes two
 * dictionaries and two times of matching types, so swapped arguments still compile: units come
 * before products, and limited time before real time.
 */
namespace Duskwold.Game.Away.Domain;

public sealed class AwaySimulationResult(
    AwayProductionSimulationResult production,
    AttacksSimulationResult attacks,
    IReadOnlyDictionary<string, double> unitsDelta,
    IReadOnlyDictionary<string, double> productsDelta,
    int timeElapsed,
    int realTimeElapsed) : IAwaySimulationResult
{
    public AwayProductionSimulationResult AwayProductionSimulationResult { get; } = production;

    public AttacksSimulationResult AttacksSimulationResult { get; } = attacks;

    public IReadOnlyDictionary<string, double> UnitsDelta { get; } = unitsDelta;

    public IReadOnlyDictionary<string, double> ProductsDelta { get; } = productsDelta;

    public int TimeElapsed { get; } = timeElapsed;

    public int RealTimeElapsed { get; } = realTimeElapsed;
}
