using Duskwold.Engine.UI;

namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>Makes a text's link words lead where they name: a tap on one reports its id and the tap's screen position.</summary>
public static class LinkTaps
{
    /// <param name="listener">Read at each tap, so a listener injected after the text was built is heard.</param>
    public static void Report(Text label, Func<ITooltipListener?> listener)
    {
        label.RaycastTarget = true;
        label.SceneObject.AddComponent<LinkHandler>().LinkClicked.AddListener(link => listener()?.OnLinkClicked(link.Id, link.Position));
    }
}
