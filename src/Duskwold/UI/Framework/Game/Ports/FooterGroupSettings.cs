namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>What the footer does while a menu is on top: shown with its secondary bar, or hidden.</summary>
public sealed class FooterGroupSettings
{
    public bool ShowFooter;
}
