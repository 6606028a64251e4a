/*
 * Opens the event spin screen by asking the UI system for its controller; when none is returned,
 * nothing happens.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Events.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Buildings.Domain;
namespace Duskwold.UI.Screens.Events.Services;

public sealed class EventSpinMenu : IEventSpinMenu
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public void ShowEventSpinMenu() => _uiSystem.GetMenuController<RotatingEventSpinMenuController>()?.ShowMenu();
}
