namespace Duskwold.Game.GameplayFeatures.Domain;

/// <summary>Whether a feature of the game is unlocked now; every answer is computed from the current state.</summary>
public interface IGameplayFeaturesSystem
{
    /// <summary>Raids (made and received): the normal city's level is above 1.</summary>
    bool IsAttackFeatureUnlocked();

    /// <summary>Above level 2, or above level 1 once "C02_EXCAVATION" reached its first tier.</summary>
    bool IsMineUnlocked();

    bool IsVideoMultiplierUnlocked();

    /// <summary>Above city level 2; in the witch's "new" variant also once the quests tutorial is done, in the legacy
    /// one at level 2 once "C02_HOUSE_02" has a tier, or "C02_SAWMILL" or "C02_FARM" is above level 1.</summary>
    bool IsWitchFeatureUnlocked();

    /// <summary>The bard comes as the witch does.</summary>
    bool IsBardFeatureUnlocked();

    /// <summary>Above city level 2; in the castle's "new" variant also once the tutorial dungeon was beaten past its
    /// first difficulty, its point claimed, or the throne room built.</summary>
    bool IsCastleUnlocked();

    /// <summary>The fusion tutorial is done, or it is the one playing now.</summary>
    bool IsWitchDeckUnlocked();

    /// <summary>The new shop's free chest comes with the heroes; the legacy shop has none.</summary>
    bool IsFreeChestUnlocked();

    /// <summary>Whether the shop may offer that pack; a pack without a rule is always unlocked.</summary>
    bool IsShopPackUnlocked(string inAppId);

    bool IsSocialUnlocked();

    bool IsInventoryUnlocked();

    /// <summary>Some hero is unlocked, or else the castle's tavern is built.</summary>
    bool AreHeroesUnlocked();

    /// <summary>The world map's adventures and dungeon entries: as the heroes.</summary>
    bool ArePoiUnlocked();

    /// <summary>The weekly events: above level 3, or at level 3 once the current prestige village is past its first
    /// chapter.</summary>
    bool AreRotatingEventsUnlocked();

    /// <summary>The offer to remove advertising: enough videos were offered.</summary>
    bool IsNoAdsUnlocked();
}
