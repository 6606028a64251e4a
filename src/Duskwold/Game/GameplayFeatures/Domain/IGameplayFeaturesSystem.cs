namespace Duskwold.Game.GameplayFeatures.Domain;

/// <summary>Whether a feature of the game is unlocked now; every answer is computed from the current state.</summary>
public interface IGameplayFeaturesSystem
{
    /// <summary>Raids (made and received): the normal city's level is above 1.</summary>
    bool IsAttackFeatureUnlocked();

    /// <summary>Above level 2, or above level 1 once "C02_EXCAVATION" reached its first tier.</summary>
    bool IsMineUnlocked();

    bool IsVideoMultiplierUnlocked();

    bool IsSocialUnlocked();

    bool IsInventoryUnlocked();

    /// <summary>Some hero is unlocked, or else the castle's tavern is built.</summary>
    bool AreHeroesUnlocked();

    /// <summary>The offer to remove advertising: enough videos were offered.</summary>
    bool IsNoAdsUnlocked();
}
