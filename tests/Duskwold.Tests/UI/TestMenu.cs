using Duskwold.UI.Framework.Core;

namespace Duskwold.Tests.UI;

/// <summary>A menu that writes what happens to it into a journal shared by the test.</summary>
public class TestMenu : FadeMenu
{
    public List<string>? Journal { get; set; }

    protected override void SubscribeToEventsInternal() => Journal?.Add(Name + " subscribe");

    protected override void UnSubscribeToEventsInternal() => Journal?.Add(Name + " unsubscribe");

    protected override void GainFocusInternal() => Journal?.Add(Name + " focus");

    protected override void LoseFocusInternal() => Journal?.Add(Name + " blur");

    protected override void PostShow() => Journal?.Add(Name + " shown");

    protected override void PostHide() => Journal?.Add(Name + " hidden");
}
