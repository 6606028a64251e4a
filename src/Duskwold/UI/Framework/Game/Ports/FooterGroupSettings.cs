namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>What the footer does while a menu is on top: shown with its secondary bar, or hidden.</summary>
public sealed class FooterGroupSettings
{
    public bool ShowFooter;
}
