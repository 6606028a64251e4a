namespace Duskwold.Modules.SmartRewards.Domain;

/// <summary>The feature unlocks that decide which cards may be dealt (answered by the game's feature rules).</summary>
public interface ISmartRewardsUnlocks
{
    bool IsWitchDeckUnlocked();

    bool AreHeroesUnlocked();

    bool IsInventoryUnlocked();

    bool IsMineUnlocked();

    bool IsWitchFeatureUnlocked();

    bool IsCastleUnlocked();
}
