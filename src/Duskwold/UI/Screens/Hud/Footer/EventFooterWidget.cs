namespace Duskwold.UI.Screens.Hud.Footer;

/// <summary>The footer of the event city context ("EVENT").</summary>
public sealed class EventFooterWidget : FooterWidget
{
}
