namespace Duskwold.UI.Framework.Widgets.Milestones;

/// <summary>
/// The fill of a bar with goal markers: between the last reached marker and the next one it grows in proportion to
/// the points; past the last marker (or with none) it is full.
/// </summary>
public static class MilestonesProgress
{
    /// <param name="markers">Each marker's goal and where it sits along the bar (0 to 1), in spawn order.</param>
    public static float Fill(IReadOnlyList<(int Points, float At)> markers, double current)
    {
        (int Points, float At)? prev = null, next = null;
        foreach (var marker in markers)
        {
            if (marker.Points <= current)
            {
                prev = marker;
            }
        }

        foreach (var marker in markers)
        {
            if (marker.Points > current)
            {
                next = marker;
                break;
            }
        }

        if (next == null)
        {
            return 1f;
        }

        var behind = prev?.At ?? 0f;
        var prevPoints = prev?.Points ?? 0;
        var t = Math.Clamp((float)((current - prevPoints) / (next.Value.Points - (double)prevPoints)), 0f, 1f);
        return behind + (next.Value.At - behind) * t;
    }
}
