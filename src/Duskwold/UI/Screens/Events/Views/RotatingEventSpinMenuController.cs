using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>Opens the spin screen on a fresh model and hands a pressed chest to the event's screens' service.</summary>
public sealed class RotatingEventSpinMenuController(RotatingEventSpinMenu menu) : DuskwoldMenuController<RotatingEventSpinMenu>(menu), IRotatingEventSpinChestListener
{
    [Inject] private IRotatingEventsUIService _uiService = null!;

    public void OnChestPressed(int index) => _uiService.OnChestPressed(index);

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        menu.SetListeners(this);
    }

    protected override void PreShowInternal()
    {
        base.PreShowInternal();
        menu.SetData(_uiService.GetRotatingEventSpinMenuUIModel());
        menu.Refresh();
    }
}
