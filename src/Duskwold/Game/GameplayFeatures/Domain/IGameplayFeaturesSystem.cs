namespace Duskwold.Game.GameplayFeatures.Domain;

/// <summary>Whether a feature of the game is unlocked now; every answer is computed from the current state.</summary>
public interface IGameplayFeaturesSystem
{
    /// <summary>Raids (made and received): the normal city's level is above 1.</summary>
    bool IsAttackFeatureUnlocked();

    /// <summary>Above level 2, or above level 1 once "C02_EXCAVATION" reached its first tier.</summary>
    bool IsMineUnlocked();

    bool IsVideoMultiplierUnlocked();

    /// <summary>The bard's visits: as the witch. Above level 2; at level 2 once "C02_HOUSE_02" has a tier, or
    /// "C02_SAWMILL" or "C02_FARM" is above level 1 (in the witch's "new" variant only above level 2, since the
    /// tutorials that open it there are not in this build).</summary>
    /// <summary>The witch opens above city level 2, or at level 2 once the village has grown a little (old witch variant).</summary>
    bool IsWitchFeatureUnlocked();

    /// <summary>The bard comes as the witch does.</summary>
    bool IsBardFeatureUnlocked();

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

    /// <summary>Whether the shop pack of that store product may be offered; a pack without a rule always may.</summary>
    bool IsShopPackUnlocked(string inAppId);
}
