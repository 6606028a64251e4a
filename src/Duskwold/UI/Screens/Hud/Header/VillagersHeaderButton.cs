using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Shell.Navigation;

namespace Duskwold.UI.Screens.Hud.Header;

/// <summary>
/// The header's villagers button: opens the workers overview, where villagers are moved between the buildings that
/// take workers, and wears a badge while a villager could be put to work.
/// </summary>
public sealed class VillagersHeaderButton : BaseWidget
{
    /// <summary>The workers overview, which the buildings' screens open by this id.</summary>
    public const string WorkersMenuId = "BUILDING_WORKERS_GENERAL";

    public DuskwoldButtonBase? Button { get; set; }
    public Indicator? Indicator { get; set; }

    [Inject] private NavigationUIService? _navigation = null;

    public void RefreshIndicator() => Indicator?.Refresh();

    protected override void InitializeInternal()
    {
        Button?.Initialize();
        Indicator?.Initialize();
    }

    protected override void DisposeInternal()
    {
        Indicator?.Dispose();
        Button?.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnClicked);

    private void OnClicked() => _navigation?.NavigateToMenu(WorkersMenuId, "The workers");
}
