namespace Duskwold.Modules.Battles.Domain;

/// <summary>What the event battles tell the rest of the game.</summary>
public interface IBattleEventsListener
{
    void OnPlayerRecruited(string unitId, long amount);

    void OnEnemyRecruited(string unitId, long amount);

    /// <summary>Raised also for an id the configuration lacks (no battle became current).</summary>
    void OnBattleStarted(string battleId);

    /// <summary>The fight of the current battle begins: <paramref name="battleNumber"/> as below, and the army's power.</summary>
    void OnBattleAttempt(int battleNumber, double power);

    /// <summary><paramref name="battleNumber"/> counts the wins before this one, plus one; the next battle is already set up.</summary>
    void OnBattleFinished(IBattleController battle, bool playerWon, int battleNumber);
}
