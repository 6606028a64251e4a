using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Screens.ResourceMultipliers.Views;
using Duskwold.UI.Screens.Vips.Views;
namespace Duskwold.UI.Screens.Hud.Footer;

/// <summary>
/// A footer that carries the multipliers widget, the bard button and the point-of-interest shortcut (the village's and
/// the event city's): all show with the main bar; the first two are ticked every frame; the multipliers widget is
/// refreshed with the footer and when a multiplier's time ends, and re-reads its timers when time is added; the
/// shortcut is refreshed with the footer and whenever a point of interest changes.
/// </summary>
public abstract class ResourceMultipliersFooterWidget : FooterWidget, IResourceMultipliersRefreshMenu, IPointsOfInterestRefreshMenu
{
    public ResourceMultipliersMainMenuWidget? resourceMultipliersWidget;
    public BardVipMainMenuWidget? bardVipWidget;
    public PoiMainMenuWidget? poiWidget;

    public void OnMultiplierTimeAdded(float deltaAmount, float totalAmount) => resourceMultipliersWidget?.RefreshTimerVisibility();

    public void OnMultiplierTimeEnded() => resourceMultipliersWidget?.Refresh();

    public void OnPoiActivated(string poiId) => poiWidget?.Refresh();

    public void OnAdventurePoiDismissed(string poiId) => poiWidget?.Refresh();

    public void OnAdventurePoiStarted(string poiId) => poiWidget?.Refresh();

    public void OnPoiProgressFinished(string poiId) => poiWidget?.Refresh();

    public void OnPoiClaimed(string poiId) => poiWidget?.Refresh();

    public void OnDungeonPoiFinalized(string poiId) => poiWidget?.Refresh();

    protected override void ShowWidgetsInternal()
    {
        resourceMultipliersWidget?.SetForceHidden(false);
        bardVipWidget?.SetForceHidden(false);
        poiWidget?.SetForceHidden(false);
    }

    protected override void HideWidgetsInternal()
    {
        resourceMultipliersWidget?.SetForceHidden(true);
        bardVipWidget?.SetForceHidden(true);
        poiWidget?.SetForceHidden(true);
    }

    protected override void RefreshInternal()
    {
        resourceMultipliersWidget?.Refresh();
        poiWidget?.Refresh();
    }

    protected override void InitializeInternal()
    {
        resourceMultipliersWidget?.Initialize();
        bardVipWidget?.Initialize();
        poiWidget?.Initialize();
        base.InitializeInternal();
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        poiWidget?.Dispose();
        bardVipWidget?.Dispose();
        resourceMultipliersWidget?.Dispose();
    }

    protected override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        resourceMultipliersWidget?.Tick(deltaTime);
        bardVipWidget?.Tick(deltaTime);
    }
}
