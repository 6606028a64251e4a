using Duskwold.UI.Shell.MainMenus;

namespace Duskwold.UI.Screens.Hud.MainMenus;

public sealed class DuskwoldEventMainMenu : DuskwoldMainMenu
{
    public const string Id = "EVENT_MAIN_MENU";

    public override string MenuId => Id;
}
