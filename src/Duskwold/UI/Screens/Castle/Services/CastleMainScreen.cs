/*
 * Forwards the request for the main menu to the UI system, so callers need only the interface.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Castle.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Castle.Services;

public sealed class CastleMainScreen : ICastleMainScreen
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public void ShowMainMenu() => _uiSystem.ShowMainMenu();
}
