using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>
/// The screens' one entry to navigation: it checks the feature unlocks that belong to the screens, explains a
/// locked feature, and starts the navigation without waiting for it (its progress shows in
/// <see cref="IsNavigating"/> and <see cref="TargetId"/>).
/// </summary>
public interface INavigationUIService
{
    public const string ANY_MAIN_MENU = "ANY_MAIN_MENU";

    bool IsNavigating { get; }

    string TargetId { get; }

    /// <summary>Goes to the building (or shop, castle or menu) that gives the resource.</summary>
    void NavigateToResourceSource(string resourceType);

    void NavigateToBuilding(string buildingId);

    void NavigateToCastle();

    void NavigateToCastleRoom(string? roomId, string? improvementId);

    void NavigateToHero(string heroId);

    void NavigateToMenu(string menuId);

    void NavigateToShop(eShopSection section, eShopSubSection subSection, string? itemId);

    Task NavigateToMapMarker(string markerId, string markerType);

    /// <summary>The weekly event's chest board ("ROTATING_EVENTS_SPIN"), as <see cref="NavigateToMenu"/> opens it.</summary>
    void NavigateToRotatingEventsSpinMenu();

    /// <summary>Centres the village on the bard's square (leaving the castle first); a locked bard explains itself.</summary>
    void NavigateToBardSlot();

    /// <summary>Towards the weekly event's battles: into the event city from elsewhere (the player taps on once there),
    /// out of the castle inside it, else every menu closed over the event's screen. Locked or with no event running,
    /// a popup says so.</summary>
    void TryNavigateToEventBattleMenu();
}
