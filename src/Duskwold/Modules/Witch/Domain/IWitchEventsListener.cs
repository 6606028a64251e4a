namespace Duskwold.Modules.Witch.Domain;

/// <summary>What the witch tells the rest of the game.</summary>
public interface IWitchEventsListener
{
    void OnOfferingGiven(string betId, int spentMonsterEyes);

    void OnOfferingRewardCreated(IWitchRewardController reward);

    void OnCardsMerged(string arcaneId);

    void OnBetUnlocked(string betId);
}
