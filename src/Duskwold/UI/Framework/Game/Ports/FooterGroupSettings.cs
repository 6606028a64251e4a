namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>
/// What the footer does while a menu is on top: shown with its secondary bar, or hidden. Menus of one group share
/// one instance, so moving between them keeps the bar's layout and only moves its selected mark.
/// </summary>
public sealed class FooterGroupSettings
{
    public bool ShowFooter;

    /// <summary>The footer ids of the secondary bar's buttons to show, each in the slot of its index; none when null.</summary>
    public IReadOnlyList<string>? FooterButtonsToShow;

    /// <summary>The menus kept with the player's things (heroes, items, the witch's cards, collections), one tap apart
    /// from one another on the footer's secondary bar. The ids are the menus' own, which the bar's buttons also go by.</summary>
    public static readonly FooterGroupSettings Inventory = new()
    {
        ShowFooter = true,
        FooterButtonsToShow = ["HERO_LIST", "INVENTORY", "WITCH_DECK", "COLLECTIONS_LIST"],
    };
}
