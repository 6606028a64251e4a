namespace Duskwold.Game.Away.Domain;

/// <summary>What the game scene's start-up asks of the time away.</summary>
public interface IAwayGameService
{
    /// <summary>The last simulation's result; null before the first.</summary>
    IAwaySimulationResult? SimulationResult { get; }

    IAwaySimulationResult SimulateAway();

    bool HasToShowWelcomeBackMenu(IAwaySimulationResult? result);

    void ShowWelcomeBackMenu(IAwaySimulationResult result, Action onMenuClosed);
}
