using System.Numerics;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.Vips.Views;

/// <summary>The bard's button over the footer's left end, in the village's and the event city's footers: shown with
/// the main bar and ticked with the footer.</summary>
public sealed class BardVipFooterEntry : IFooterEntry
{
    /// <summary>Over the footer's left end, above the quest strip whose left end it would otherwise cover.</summary>
    public static readonly Vector2 Position = new(-540f + 100f, -960f + 470f);

    public string? Button => null;

    /// <summary>After the multipliers.</summary>
    public int Order => 20;

    public HudPart? Build(FooterLayout footer)
    {
        if (!footer.IsCity)
        {
            return null;
        }

        var widget = BardVipMainMenuWidget.Build(footer.Screen, Position);
        return new HudPart(widget) { SetHidden = widget.SetForceHidden };
    }
}
