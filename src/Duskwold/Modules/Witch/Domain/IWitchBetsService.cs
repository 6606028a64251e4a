namespace Duskwold.Modules.Witch.Domain;

/// <summary>Which bets the player may place (their requirements are met).</summary>
public interface IWitchBetsService
{
    bool IsUnlocked(string betId);

    /// <summary>The unlocked bets in the table's order, read when enumerated.</summary>
    IEnumerable<IWitchBetStaticModel> GetUnlockedBets();
}
