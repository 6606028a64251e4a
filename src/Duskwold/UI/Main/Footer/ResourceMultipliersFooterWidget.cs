using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.UI.Main.ResourceMultipliers;
using Duskwold.UI.Main.Vips;

namespace Duskwold.UI.Main.Footer;

/// <summary>
/// A footer that carries the multipliers widget and the bard button (the village's and the event city's): both show
/// with the main bar and are ticked every frame; the multipliers widget is refreshed with the footer and when a
/// multiplier's time ends, and re-reads its timers when time is added.
/// </summary>
public abstract class ResourceMultipliersFooterWidget : FooterWidget, IResourceMultipliersRefreshMenu
{
    public ResourceMultipliersMainMenuWidget? resourceMultipliersWidget;
    public BardVipMainMenuWidget? bardVipWidget;

    public void OnMultiplierTimeAdded(float deltaAmount, float totalAmount) => resourceMultipliersWidget?.RefreshTimerVisibility();

    public void OnMultiplierTimeEnded() => resourceMultipliersWidget?.Refresh();

    protected override void ShowWidgetsInternal()
    {
        resourceMultipliersWidget?.SetForceHidden(false);
        bardVipWidget?.SetForceHidden(false);
    }

    protected override void HideWidgetsInternal()
    {
        resourceMultipliersWidget?.SetForceHidden(true);
        bardVipWidget?.SetForceHidden(true);
    }

    protected override void RefreshInternal() => resourceMultipliersWidget?.Refresh();

    protected override void InitializeInternal()
    {
        resourceMultipliersWidget?.Initialize();
        bardVipWidget?.Initialize();
        base.InitializeInternal();
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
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
