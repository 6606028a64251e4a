namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>Whether a feature is unlocked, as the screens ask; every answer is computed on the call.</summary>
public interface IGameplayFeaturesUIService
{
    bool IsWitchUnlocked { get; }

    /// <summary>Some hero is unlocked, or the castle's tavern is built (the shop's chests section opens with them).</summary>
    bool AreHeroesUnlocked { get; }

    bool IsShopSectionJewelsUnlocked { get; }

    bool IsShopSectionMineUnlocked { get; }

    /// <summary>The shop's monster eyes and witch's cards open with the witch.</summary>
    bool IsShopSectionMonsterEyesUnlocked => IsWitchUnlocked;

    bool IsShopSectionArcanaUnlocked => IsWitchUnlocked;

    /// <summary>The shop's keys, gold, astral essence and chests open with the heroes.</summary>
    bool IsShopSectionKeysUnlocked => AreHeroesUnlocked;

    bool IsShopSectionGoldUnlocked => AreHeroesUnlocked;

    bool IsShopSectionAstralEssenceUnlocked => AreHeroesUnlocked;

    bool IsShopSectionChestsUnlocked => AreHeroesUnlocked;

    bool IsMineUnlocked { get; }

    /// <summary>The castle may be entered: the footer's castle button and every way into the castle or its rooms ask it.</summary>
    bool IsCastleUnlocked { get; }

    /// <summary>The new shop's free chest is offered (new shop, heroes unlocked).</summary>
    bool IsFreeChestUnlocked { get; }

    bool IsVideoMultiplierUnlocked { get; }

    bool IsBardUnlocked { get; }

    bool AreRotatingEventsUnlocked { get; }

    bool AreManagersUnlocked { get; }

    bool IsMenuAvailable(string menuId);

    /// <summary>The key (sheet "UI") of the text that tells what opens a menu while it is not available.</summary>
    string MenuLockedTextKey(string menuId) => FeatureNotUnlockedTextKey;

    public const string FeatureNotUnlockedTextKey = "UI_FEATURE_NOT_UNLOCKED_MESSAGE";

    bool IsManagerUnlocked(string inAppId);

    /// <summary>The shop pack of that store product may be offered (true for packs without a rule).</summary>
    bool IsShopOfferUnlocked(string inAppId);

    bool IsGachaBuildingUnlocked();
}
