namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>The mine screen's pictures by name; the game's content paints them.</summary>
public static class MineSpriteNames
{
    public const string Prefix = "icon_mine_";
    public const string Shaft = Prefix + "shaft";
    public const string Locked = Prefix + "cell_locked";
    public const string Cracked = Prefix + "cell_cracked";
    public const string Fuse = Prefix + "cell_fuse";
    public const string Selected = Prefix + "cell_selected";
    public const string Blast = Prefix + "blast";
}
