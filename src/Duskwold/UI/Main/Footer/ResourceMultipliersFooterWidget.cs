using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.UI.Main.ResourceMultipliers;

namespace Duskwold.UI.Main.Footer;

/// <summary>
/// A footer that carries the multipliers widget (the village's and the event city's): the widget shows with the main
/// bar, is refreshed with the footer and when a multiplier's time ends, re-reads its timers when time is added, and
/// is ticked every frame.
/// </summary>
public abstract class ResourceMultipliersFooterWidget : FooterWidget, IResourceMultipliersRefreshMenu
{
    public ResourceMultipliersMainMenuWidget? resourceMultipliersWidget;

    public void OnMultiplierTimeAdded(float deltaAmount, float totalAmount) => resourceMultipliersWidget?.RefreshTimerVisibility();

    public void OnMultiplierTimeEnded() => resourceMultipliersWidget?.Refresh();

    protected override void ShowWidgetsInternal() => resourceMultipliersWidget?.SetForceHidden(false);

    protected override void HideWidgetsInternal() => resourceMultipliersWidget?.SetForceHidden(true);

    protected override void RefreshInternal() => resourceMultipliersWidget?.Refresh();

    protected override void InitializeInternal()
    {
        resourceMultipliersWidget?.Initialize();
        base.InitializeInternal();
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        resourceMultipliersWidget?.Dispose();
    }

    protected override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        resourceMultipliersWidget?.Tick(deltaTime);
    }
}
