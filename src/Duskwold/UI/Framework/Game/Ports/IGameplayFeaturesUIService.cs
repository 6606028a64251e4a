namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>Whether a feature is unlocked, as the screens ask; every answer is computed on the call.</summary>
public interface IGameplayFeaturesUIService
{
    bool IsWitchUnlocked { get; }

    /// <summary>Some hero is unlocked, or the castle's tavern is built (the shop's chests section opens with them).</summary>
    bool AreHeroesUnlocked { get; }

    bool IsShopSectionJewelsUnlocked { get; }

    bool IsShopSectionMineUnlocked { get; }

    bool IsMineUnlocked { get; }

    bool IsVideoMultiplierUnlocked { get; }

    bool IsBardUnlocked { get; }

    bool AreManagersUnlocked { get; }

    bool IsMenuAvailable(string menuId);

    bool IsManagerUnlocked(string inAppId);

    bool IsGachaBuildingUnlocked();
}
