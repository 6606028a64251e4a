using System.Numerics;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>
/// The multipliers button over the footer's right end, in the village's and the event city's footers: shown with the
/// main bar, ticked and read again with the footer, and told itself when a multiplier's time is added or ends.
/// </summary>
public sealed class ResourceMultipliersFooterEntry : IFooterEntry
{
    /// <summary>Over the footer's right end.</summary>
    public static readonly Vector2 Position = new(540f - 100f, -960f + 330f);

    public string? Button => null;

    /// <summary>The first of the parts over the footer's screen.</summary>
    public int Order => 10;

    public HudPart? Build(FooterLayout footer)
    {
        if (!footer.IsCity)
        {
            return null;
        }

        var widget = ResourceMultipliersView.Build(footer.Screen, Position);
        return new HudPart(widget) { SetHidden = widget.SetForceHidden, Refresh = widget.Refresh, Listener = widget };
    }
}
