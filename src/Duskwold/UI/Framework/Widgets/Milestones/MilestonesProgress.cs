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
        var next = IndexOfNext(markers, static m => m.Points, current);
        if (next < 0)
        {
            return 1f;
        }

        var prev = IndexOfPrevious(markers, static m => m.Points, current);
        var behind = prev < 0 ? 0f : markers[prev].At;
        var prevPoints = prev < 0 ? 0 : markers[prev].Points;
        var t = Math.Clamp((float)((current - prevPoints) / (markers[next].Points - (double)prevPoints)), 0f, 1f);
        return behind + (markers[next].At - behind) * t;
    }

    /// <summary>The last item, in list order, whose goal is at or below <paramref name="reference"/>; -1 when none is.
    /// The order is kept as given, so unsorted goals still give the last match.</summary>
    public static int IndexOfPrevious<T>(IReadOnlyList<T> items, Func<T, int> points, double reference)
    {
        var found = -1;
        for (var i = 0; i < items.Count; i++)
        {
            if (points(items[i]) <= reference)
            {
                found = i;
            }
        }

        return found;
    }

    /// <summary>The first item, in list order, whose goal is above <paramref name="reference"/>; -1 when none is.</summary>
    public static int IndexOfNext<T>(IReadOnlyList<T> items, Func<T, int> points, double reference)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (points(items[i]) > reference)
            {
                return i;
            }
        }

        return -1;
    }
}
