/*
 * Takes its behaviour from DuskwoldMainMenu and supplies only the event menu's id.
 */
namespace Duskwold.UI.Main.MainMenus;

public sealed class DuskwoldEventMainMenu : DuskwoldMainMenu
{
    public const string Id = "EVENT_MAIN_MENU";

    public override string MenuId => Id;
}
