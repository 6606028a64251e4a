namespace Duskwold.UI.Screens.Hud.Header;

/// <summary>The header of the event city context ("EVENT"): the battle's button and the player's plate in the event's
/// ranking are the battles' and rankings' parts of it.</summary>
public sealed class EventHeaderWidget : PeopledHeaderWidget
{
}
