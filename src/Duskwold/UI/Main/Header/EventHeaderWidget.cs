namespace Duskwold.UI.Main.Header;

/// <summary>The header of the event city context ("EVENT").</summary>
public sealed class EventHeaderWidget : PeopledHeaderWidget
{
}
