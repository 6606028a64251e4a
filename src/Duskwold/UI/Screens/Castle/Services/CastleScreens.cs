using Duskwold.Engine.Injection;
using Duskwold.Modules.Castle.Domain;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Castle.Services;

public sealed class CastleScreens : ICastleScreens
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public string? OpenRoomMenuId => _uiSystem.IsMenuOpened(CastleRoomMenu.Id) ? _uiSystem.GetMenuController<CastleRoomMenuController>()?.RoomId : null;

    public void ShowMainMenu() => _uiSystem.ShowMainMenu();
}
