/*
 * Serves as the base for navigation fakes: a trip that a fake doesn't override throws, so a wrong
 * destination fails the test at the call instead of passing unnoticed.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.Tests.UI.Main.Hud;

/// <summary>A navigation that is never under way and refuses every trip; a fake overrides the trips its test expects.</summary>
internal abstract class NavigationStub : INavigationUIService
{
    /// <summary>
    /// This and TargetId aren't virtual, so a fake deriving from the stub can't override them as it
    /// can the trips.
    /// </summary>
    public bool IsNavigating => false;

    public string TargetId => "";

    public virtual void NavigateToResourceSource(string resourceType) => throw new NotSupportedException();

    public virtual void NavigateToBuilding(string buildingId) => throw new NotSupportedException();

    public virtual void NavigateToCastle() => throw new NotSupportedException();

    public virtual void NavigateToCastleRoom(string? roomId, string? improvementId) => throw new NotSupportedException();

    public virtual void NavigateToHero(string heroId) => throw new NotSupportedException();

    public virtual void NavigateToMenu(string menuId) => throw new NotSupportedException();

    public virtual void NavigateToShop(eShopSection section, eShopSubSection subSection, string? itemId) => throw new NotSupportedException();

    /// <summary>
    /// Throws at the call itself and not through the returned task, since the method isn't async; a
    /// caller that never awaits still sees the failure.
    /// </summary>
    public virtual Task NavigateToMapMarker(string markerId, string markerType) => throw new NotSupportedException();

    public virtual void NavigateToRotatingEventsSpinMenu() => throw new NotSupportedException();

    public virtual void NavigateToBardSlot() => throw new NotSupportedException();

    public virtual void TryNavigateToEventBattleMenu() => throw new NotSupportedException();
}
