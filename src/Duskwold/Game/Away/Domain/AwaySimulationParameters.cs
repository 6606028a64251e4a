/*
 * Carries a simulation's inputs; spans default to 0 and the multiplier to 1.
 */
namespace Duskwold.Game.Away.Domain;

public sealed class AwaySimulationParameters : IAwaySimulationParameters
{
    public int RealSeconds { get; set; }

    public int CityLimitedSeconds { get; set; }

    public int CityRealSeconds { get; set; }

    public float ProductionMultiplier { get; set; } = 1f;
}
