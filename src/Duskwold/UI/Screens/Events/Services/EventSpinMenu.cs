using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Events.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Events.Services;

public sealed class EventSpinMenu : IEventSpinMenu
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public void ShowEventSpinMenu() => _uiSystem.GetMenuController<RotatingEventSpinMenuController>()?.ShowMenu();
}
