/*
 * Gives the village's bare screen its menu id; counters and their refreshes come from
 * PeopledMainMenu.
 */
namespace Duskwold.UI.Screens.Hud.MainMenus;

public sealed class DuskwoldVillageMainMenu : PeopledMainMenu
{
    public const string Id = "VILLAGE_MAIN_MENU";

    public override string MenuId => Id;
}
