/*
 * Turns the spans of an absence into one simulation result.
 */
namespace Duskwold.Game.Away.Domain;

public interface IAwaySimulatorService
{
    IAwaySimulationResult SimulateGame(IAwaySimulationParameters parameters);
}
