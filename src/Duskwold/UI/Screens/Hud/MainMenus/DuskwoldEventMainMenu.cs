/*
 * Gives the event city's bare screen its menu id; PeopledMainMenu supplies the villager counters.
 */
namespace Duskwold.UI.Screens.Hud.MainMenus;

public sealed class DuskwoldEventMainMenu : PeopledMainMenu
{
    public const string Id = "EVENT_MAIN_MENU";

    public override string MenuId => Id;
}
