/*
 * Differs from the event main menu only in the id it reports.
 */
namespace Duskwold.UI.Main.MainMenus;

public sealed class DuskwoldVillageMainMenu : DuskwoldMainMenu
{
    public const string Id = "VILLAGE_MAIN_MENU";

    public override string MenuId => Id;
}
