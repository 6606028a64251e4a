using System.Drawing;
using System.Numerics;
using Duskwold.Content.Battle;
using Duskwold.Modules.VisualBattle.Views;
using Duskwold.Framework.HexGrid;

namespace Duskwold.Playthrough;

/// <summary>Where the battlefield stands on screen, measured from its deploy markers, whose hexes span it.</summary>
internal static class BattleFieldFrame
{
    /// <summary>The screen box round the field's hexes (pixels, y down).</summary>
    public static RectangleF Hexes(CityTour tour)
    {
        var camera = tour.Loop.World.MainCamera;
        var half = new Vector3(HexUtils.sqrt3 / 2f, 1f, 0f) * BattleField.CellSize;
        var centres = tour.Loop.Scenes.Find("DeployCells")!.Children.Select(marker => marker.Transform.Position).ToList();
        var min = camera.WorldToScreenPoint(centres.Aggregate(Vector3.Min) - half);
        var max = camera.WorldToScreenPoint(centres.Aggregate(Vector3.Max) + half);
        return RectangleF.FromLTRB(min.X, max.Y, max.X, min.Y);
    }

    /// <summary>
    /// The field stands inside the screen between <paramref name="top"/> and <paramref name="bottom"/>, as large as
    /// that part of the screen lets it be (it fills its width or its height), and so do its stacks' health bars.
    /// </summary>
    public static RectangleF AssertFramed(CityTour tour, float top, float bottom, string phase)
    {
        var hexes = Hexes(tour);
        var width = tour.Loop.World.MainCamera.PixelWidth;
        Assert.True(hexes.Left >= 0f && hexes.Right <= width && hexes.Top >= top && hexes.Bottom <= bottom,
            $"{phase}: the field spans {hexes}, the screen's free part is 0..{width} × {top}..{bottom}");
        Assert.True(hexes.Width >= 0.95f * width || hexes.Height >= 0.9f * (bottom - top), $"{phase}: the field at {hexes} is smaller than the free part lets it be");
        var bars = tour.Loop.Ui.VisibleElements.Where(e => e.Object.GetComponent<BattleHealthBarView>() != null).ToList();
        Assert.NotEmpty(bars);
        Assert.All(bars, bar => Assert.True(bar.ScreenRect.Top >= top && bar.ScreenRect.Bottom <= bottom, $"{phase}: a health bar at {bar.ScreenRect} leaves {top}..{bottom}"));
        return hexes;
    }
}
