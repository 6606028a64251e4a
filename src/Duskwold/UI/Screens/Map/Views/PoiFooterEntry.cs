using System.Numerics;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>
/// The shortcut to the point of interest that most wants the player, in the village's and the event city's footers:
/// shown with the main bar, read again with the footer and told itself whenever a point of interest changes.
/// </summary>
public sealed class PoiFooterEntry : IFooterEntry
{
    /// <summary>On the right under the event's button, clear of the multipliers over the footer's right end.</summary>
    public static readonly Vector2 Position = new(540f - 130f, -150f);

    public string? Button => null;

    /// <summary>After the multipliers and the bard.</summary>
    public int Order => 30;

    public HudPart? Build(FooterLayout footer)
    {
        if (!footer.IsCity)
        {
            return null;
        }

        var widget = PoiMainMenuWidget.Build(footer.Screen, Position);
        return new HudPart(widget) { SetHidden = widget.SetForceHidden, Refresh = widget.Refresh, Listener = widget };
    }
}
