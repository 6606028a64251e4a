using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Shell.Services;

/// <summary>
/// The screens' feature unlocks, read from the game's unlock rules on every call: what the footer's buttons, the
/// navigation, the shop's sections and the currencies bar let a player reach.
/// </summary>
public sealed class GameplayFeaturesUIService : IGameplayFeaturesUIService
{
    private const string RotatingEventsSpinMenuId = "ROTATING_EVENTS_SPIN";

    [Inject] private IGameplayFeaturesSystem _features = null!;
    [Inject] private IGachaBuildingUnlock _gacha = null!;
    [Inject] private ILocalQuestsSystem _quests = null!;
    [Inject] private IRotatingEventsSystem _events = null!;

    public bool IsWitchUnlocked => _features.IsWitchFeatureUnlocked();

    public bool IsCastleUnlocked => _features.IsCastleUnlocked();

    public bool AreHeroesUnlocked => _features.AreHeroesUnlocked();

    public bool IsShopSectionJewelsUnlocked => _features.IsMineUnlocked();

    public bool IsShopSectionMineUnlocked => _features.IsMineUnlocked();

    public bool IsMineUnlocked => _features.IsMineUnlocked();

    public bool IsFreeChestUnlocked => _features.IsFreeChestUnlocked();

    public bool IsVideoMultiplierUnlocked => _features.IsVideoMultiplierUnlocked();

    public bool IsBardUnlocked => _features.IsBardFeatureUnlocked();

    public bool AreRotatingEventsUnlocked => _features.AreRotatingEventsUnlocked();

    /// <summary>Whether any manager of the shop is unlocked, asked in the managers' order.</summary>
    public bool AreManagersUnlocked => Enum.GetValues<ShopConstants.eShopManagerIds>().Any(id => IsManagerUnlocked(id.ToString()));

    public bool IsMenuAvailable(string menuId) => menuId switch
    {
        "WITCH" => _features.IsWitchFeatureUnlocked(),
        "MINE" => _features.IsMineUnlocked(),
        "FRIENDS" => _features.IsSocialUnlocked(),
        "INVENTORY" => _features.IsInventoryUnlocked(),
        "WITCH_DECK" => _features.IsWitchDeckUnlocked(),
        "HERO_LIST" => _features.AreHeroesUnlocked(),
        "QUESTS" => _quests.ActiveQuestGroups.Count > 0,
        // the spin menu opens once the event's gacha monster has been shown, which its cinematic does
        RotatingEventsSpinMenuId => _gacha.IsGachaBuildingUnlocked() && _events.HasWatchedGachaCinematic(),
        _ => true,
    };

    /// <summary>Each locked menu names what opens it, by the rule above.</summary>
    public string MenuLockedTextKey(string menuId) => menuId switch
    {
        "MINE" => "UI_MINE_LOCKED",
        "FRIENDS" => "UI_FRIENDS_LOCKED",
        "WITCH_DECK" => "UI_WITCH_DECK_LOCKED",
        RotatingEventsSpinMenuId => "UI_ROTATING_EVENTS_SPIN_LOCKED",
        _ => IGameplayFeaturesUIService.FeatureNotUnlockedTextKey,
    };

    public bool IsShopOfferUnlocked(string inAppId) => _features.IsShopPackUnlocked(inAppId);

    public bool IsManagerUnlocked(string inAppId)
    {
        // Only a member's name counts: a number would otherwise parse as the manager of that value.
        if (!Enum.GetNames<ShopConstants.eShopManagerIds>().Contains(inAppId) || !Enum.TryParse<ShopConstants.eShopManagerIds>(inAppId, out var manager))
        {
            return false;
        }

        return manager switch
        {
            ShopConstants.eShopManagerIds.VURO_FOREMAN or ShopConstants.eShopManagerIds.VURO_GNOME_SQUAD or ShopConstants.eShopManagerIds.VURO_STORAGE_BOX => true,
            ShopConstants.eShopManagerIds.VURO_BEAST_HUNTER or ShopConstants.eShopManagerIds.VURO_WARRIOR or ShopConstants.eShopManagerIds.VURO_MITRAL_OF_DESTINY => IsWitchUnlocked,
            ShopConstants.eShopManagerIds.VURO_MINER or ShopConstants.eShopManagerIds.VURO_DWARF_COLLECTORS => _features.IsMineUnlocked(),
            ShopConstants.eShopManagerIds.VURO_NO_ADS => _features.IsNoAdsUnlocked(),
            _ => false,
        };
    }

    public bool IsGachaBuildingUnlocked() => _gacha.IsGachaBuildingUnlocked();
}
